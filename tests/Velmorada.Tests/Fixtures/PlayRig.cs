using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Gimmicks;
using Velmorada.Items;

namespace Velmorada.Tests.Fixtures;

/// <summary>
/// A <see cref="GameWorld"/> set up for play on one stage: the clear and miss messages, the item bar's pick-up
/// display and bar-full notice, four slot anchors under the main camera, a hint that counts its hides, and
/// builders for items and gimmicks inside the stage template. Stage objects are looked up by name.
/// </summary>
public sealed class PlayRig : IDisposable
{
    public static readonly Sprite ItemSprite = new("sprites/test_item", 100, 100);

    /// <summary>World position of slot <c>i</c> with the camera at the left half.</summary>
    public static Vector3 SlotPosition(int i) => new(-3f + 2f * i, -6f, 0f);

    public PlayRig(Action<GameObject> buildStage, int stageCount = 1)
    {
        World = new GameWorld(stageCount, (_, root) => buildStage(root));
        var canvas = World.Canvas.GameObject;

        ClearMessage = UiChild(canvas, "ClearMesseage");
        ClearMessage.Transform.LocalScale = Vector3.Zero;
        MissMessage = UiChild(canvas, "GameOverMesseage");
        MissMessage.Transform.LocalScale = Vector3.Zero;

        var notHave = UiChild(canvas, "NotHave");
        notHave.Transform.LocalScale = Vector3.Zero;
        var itemGet = UiChild(canvas, "ItemGetUI");
        itemGet.Transform.LocalScale = Vector3.Zero;
        var image = UiChild(itemGet, "GetItemImage");
        GetItemImage = image.AddComponent<Image>();
        Inventory.notHave = notHave.GetComponent<RectTransform>();
        Inventory.itemGetUI = itemGet.GetComponent<RectTransform>();
        Inventory.getItemImage = GetItemImage;

        // Slot anchors ride on the camera, so the bar stays on screen while it slides.
        var camera = World.Camera.GameObject;
        Slots = new GameObject[Inventory.SlotCount];
        for (int i = 0; i < Slots.Length; i++)
        {
            var anchor = new GameObject("Slot" + i);
            anchor.Transform.SetParent(camera.Transform, false);
            anchor.Transform.LocalPosition = SlotPosition(i) + new Vector3(0f, 0f, 10f);
            Slots[i] = anchor;
        }
        Inventory.pos = Slots.Select(s => (GameObject?)s).ToArray();

        var hintObj = new GameObject("TestHint");
        Hint = hintObj.AddComponent<CountingHint>();
        World.Scene.Add(hintObj);
        World.GM.hint = Hint;
    }

    public GameWorld World { get; }
    public Inventory Inventory => World.Inventory;
    public GameObject ClearMessage { get; }
    public GameObject MissMessage { get; }
    public Image GetItemImage { get; }
    public RectTransform NotHave => Inventory.notHave!;
    public RectTransform ItemGetUI => Inventory.itemGetUI!;
    public GameObject[] Slots { get; }
    public CountingHint Hint { get; }
    public RecordingAudioBackend Audio => World.Audio;
    public GameObject Stage => World.Stage ?? throw new InvalidOperationException("No stage is running.");
    public bool NotTap => World.GM.notTap;

    /// <summary>Boots the game and starts stage <paramref name="num"/> past its start caption.</summary>
    public PlayRig Start(int num = 0)
    {
        World.StartStage(num);
        return this;
    }

    /// <summary>
    /// The stage object at a '/'-separated path below the stage root, or, for an item taken into the bar,
    /// below its slot anchor.
    /// </summary>
    public GameObject Obj(string path)
    {
        var found = Stage.Transform.Find(path);
        for (int i = 0; found == null && i < Slots.Length; i++) found = Slots[i].Transform.Find(path);
        return found?.GameObject ?? throw new InvalidOperationException($"No stage object '{path}'.");
    }

    public T Get<T>(string path) where T : class =>
        Obj(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");

    public void Run(float seconds) => World.Run(seconds);

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> done, float maxSeconds = 10f)
    {
        for (float t = 0f; !done(); t += GameWorld.Step)
        {
            if (t > maxSeconds) throw new TimeoutException("The awaited moment never came.");
            World.Frame();
        }
    }

    /// <summary>Taps the object's world position (a pick-up for a stage item).</summary>
    public void Tap(GameObject obj) => World.TapWorld(obj.Transform.Position);

    /// <summary>Taps an item on the stage and waits out the pick-up display.</summary>
    public void PickUp(GameObject item)
    {
        Tap(item);
        Run(Inventory.PopSeconds * 2f + Inventory.HoldSeconds + 0.1f);
    }

    /// <summary>Drags a bar item to a world point and lifts the finger there.</summary>
    public void Drop(GameObject item, Vector3 to)
    {
        World.Press(World.ScreenOf(item.Transform.Position));
        World.MoveTo(World.ScreenOf(to));
        World.MoveTo(World.ScreenOf(to));
        World.Release();
    }

    public int Plays(string clip) => Audio.PlayCount(clip);

    public void Dispose() => World.Dispose();

    // ---- stage builders (run inside the stage template) ----

    /// <summary>An item ("Item" tag, sprite, 1×1 trigger area) under <paramref name="parent"/>.</summary>
    public static Item AddItem(GameObject parent, string name, Vector3 position, Item? item = null, bool active = true)
    {
        var obj = new GameObject(name) { Tag = "Item" };
        obj.AddComponent(new SpriteRenderer { Sprite = ItemSprite });
        obj.AddComponent(new BoxCollider2D());
        var component = obj.AddComponent(item ?? new Item());
        obj.SetActive(active);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = position;
        return component;
    }

    /// <summary>An item gimmick ("Gimmick" tag, 2×2 trigger area, animation player with the given states).</summary>
    public static GimmickSet AddGimmick(GameObject parent, string name, Vector3 position, GimmickSet gimmick, params AnimationClip[] states)
    {
        var obj = Child(parent, name, position);
        obj.Tag = "Gimmick";
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) });
        AddPlayer(obj, states);
        return obj.AddComponent(gimmick);
    }

    /// <summary>An animation player on <paramref name="obj"/> with the given states.</summary>
    public static Animator AddPlayer(GameObject obj, params AnimationClip[] states)
    {
        var anime = obj.AddComponent<Animator>();
        foreach (var state in states) anime.AddState(state);
        return anime;
    }

    /// <summary>A clip whose last frame calls <c>AnimeEnd</c>.</summary>
    public static AnimationClip Clip(string name, float length = 1f) => new AnimationClip(name, length).Event(length, "AnimeEnd");

    public static GameObject Child(GameObject parent, string name, Vector3 position = default, bool active = true)
    {
        var obj = new GameObject(name);
        obj.SetActive(active);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    private static GameObject UiChild(GameObject parent, string name)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }
}
