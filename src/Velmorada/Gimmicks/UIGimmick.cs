using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Velmorada.Sound;
using Velmorada.Util;
using Velmorada.Play;

namespace Velmorada.Gimmicks;

/// <summary>
/// A pop-up panel of the stage: <see cref="UIOpen"/> shows it and blocks the stage, <see cref="UIHide"/> hides it
/// and releases the stage, and its solving button <see cref="Tap"/> plays the 3.5 s clear scene (the cat hops,
/// both pictures change, the clear message) ending in the clear result. The buttons in <see cref="showButtons"/>
/// stay hidden for the 2 s of the stage start caption.
/// </summary>
public sealed class UIGimmick : Component
{
    /// <summary>Where the cat's hops end, in its parent's space.</summary>
    public static readonly Vector3 HopTo = new(100f, 0f, 0f);

    public const float HopHeight = 0.2f;
    public const int Hops = 10;
    public const float HopSeconds = 0.5f;

    /// <summary>The pop-up panel.</summary>
    public GameObject? UI;

    /// <summary>The panel picture whose sprite becomes <see cref="clearTex"/>.</summary>
    public Image? tolvekTex;

    /// <summary>The cat picture whose sprite becomes <see cref="nyaaClearTex"/>.</summary>
    public Image? NyaaTex;

    public Sprite? clearTex;
    public Sprite? nyaaClearTex;

    /// <summary>The clear message "ClearMesseage", wired in the scene.</summary>
    public GameObject? clearMesseage;

    /// <summary>The cat that hops.</summary>
    public GameObject? Nyaa;

    /// <summary>Hidden for the first 2 s of the stage and again at the clear.</summary>
    public GameObject?[] showButtons = Array.Empty<GameObject?>();

    /// <summary>Optional speech bubble, hidden at the solving press.</summary>
    public GameObject? hukidasi;

    // The clear scene has begun: the panel's buttons do nothing more, so the stage cannot end twice.
    private bool _solving;

    // The open panel's block on touch.
    private TouchToken _block;

    protected override void Start()
    {
        StartRoutine(ShowWait());
    }

    /// <summary>Shows the panel and blocks the stage.</summary>
    public void UIOpen()
    {
        if (_solving || !GimmickControl.MayAct(this)) return;
        if (UI.IsAlive()) UI!.SetActive(true);
        GimmickControl.Block(this, ref _block, GimmickControl.PanelHolder);
        Sfx.Play("Enter");
    }

    /// <summary>Hides the panel and releases the panel's own block (any other block stays).</summary>
    public void UIHide()
    {
        if (_solving) return;
        if (UI.IsAlive()) UI!.SetActive(false);
        GimmickControl.Release(ref _block);
        Sfx.Play("Enter");
    }

    /// <summary>The solving press: the cat hops, the pictures change at 1 s, "レベルアップ" at 2 s, the clear result at 3.5 s.</summary>
    public void Tap()
    {
        if (_solving || !GimmickControl.MayAct(this) || !GimmickControl.BeginEnding(this)) return;
        _solving = true;
        // The ending's block holds from here to the result; the panel's own is not needed any more.
        GimmickControl.Release(ref _block);
        if (hukidasi.IsAlive()) hukidasi!.SetActive(false);

        var sequence = Tweens.Sequence();
        if (Nyaa.IsAlive()) sequence.Append(Nyaa!.Transform.TweenLocalJump(HopTo, HopHeight, Hops, HopSeconds));
        else sequence.AppendInterval(HopSeconds);
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(ChangePictures);
        sequence.AppendInterval(1f);
        sequence.AppendCallback(() => Sfx.Play("レベルアップ"));
        if (clearMesseage.IsAlive()) sequence.Append(clearMesseage!.Transform.TweenScale(Vector3.One, StageEnding.PopSeconds));
        else sequence.AppendInterval(StageEnding.PopSeconds);
        sequence.AppendInterval(StageEnding.HoldSeconds);
        sequence.AppendCallback(() =>
        {
            PlayState.Current?.GameClear();
            if (clearMesseage.IsAlive()) clearMesseage!.Transform.LocalScale = Vector3.Zero;
            GameObject.SetActive(false);
            ObjectList.Hide(showButtons);
            sequence.Kill();
        });
        sequence.Play();
        PlayState.Current?.Life.OwnPanelScene(sequence, clearMesseage);
    }

    private void ChangePictures()
    {
        if (tolvekTex.IsAlive()) tolvekTex!.Sprite = clearTex;
        if (NyaaTex.IsAlive()) NyaaTex!.Sprite = nyaaClearTex;
        Sfx.Play("間抜け3");
    }

    private IEnumerator ShowWait() => StartCaptionWait.Run(showButtons);
}
