using Engine.Animation;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

/// <summary>A scene fixture that builds one animation player with a clip and the components its events reach.</summary>
public abstract class AnimatorFixture : SceneFixture
{
    protected (GameObject Obj, Animator Animator) Build(AnimationClip clip, params Component[] components)
    {
        var obj = new GameObject("Player");
        foreach (var component in components) obj.AddComponent(component);
        var animator = obj.AddComponent(new Animator());
        animator.AddState(clip);
        Scene.Add(obj);
        return (obj, animator);
    }
}
