using System.Numerics;

namespace Engine.Tests.Core;

public class PlacementListenerTests
{
    private sealed class Listener : Component
    {
        public int Heard;

        internal override void PlacementChanged() => Heard++;
    }

    // The first two listeners sit in fields and the rest in a list; removals from every place must keep the others.
    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(2, new[] { 0 })]
    [InlineData(2, new[] { 1 })]
    [InlineData(3, new[] { 0 })]
    [InlineData(3, new[] { 1, 0 })]
    [InlineData(4, new[] { 2 })]
    [InlineData(5, new[] { 0, 0, 4 })] // 0 twice: a second removal of the same listener changes nothing
    [InlineData(5, new[] { 3, 1, 0, 4, 2 })]
    public void Every_listener_still_registered_hears_each_change_once(int count, int[] removed)
    {
        var parent = new GameObject("parent");
        var obj = new GameObject("obj");
        obj.Transform.SetParent(parent.Transform, false);
        var listeners = new List<Listener>();
        for (int i = 0; i < count; i++)
        {
            var listener = obj.AddComponent(new Listener());
            obj.Transform.AddPlacementListener(listener);
            listeners.Add(listener);
        }
        foreach (int r in removed) obj.Transform.RemovePlacementListener(listeners[r]);

        obj.Transform.LocalPosition = new Vector3(1, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1); // from above: the child hears it too

        for (int i = 0; i < count; i++)
            Assert.Equal(removed.Contains(i) ? 0 : 2, listeners[i].Heard);
    }
}
