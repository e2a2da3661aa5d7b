using System.Collections;
using Engine;
using Velmorada.Sound;
using Velmorada.Stage;

namespace Velmorada.Gimmicks;

/// <summary>
/// Stage buttons that slide the camera and start the current step of a linked item gimmick; bound by the stage
/// to its buttons' press handlers as <see cref="ButtonTap"/> with a fixed number. The buttons in
/// <see cref="showButtons"/> stay hidden for the 2 s of the stage start caption.
/// </summary>
public sealed class ButtonGimmick : Component
{
    /// <summary>The item gimmick whose current step a press starts.</summary>
    public GimmickSet? gimmick;

    private CameraMove? cameraMove;

    /// <summary>Hidden for the first 2 s of the stage, then shown.</summary>
    public GameObject?[] showButtons = Array.Empty<GameObject?>();

    protected override void Start()
    {
        cameraMove = Camera.Main?.GetComponent<CameraMove>();
        StartRoutine(ShowWait());
    }

    /// <summary>
    /// 1 slides the camera to the left half, 0 to the right half, other numbers move nothing; then "Enter" and the
    /// gimmick's current step. The camera refuses to move while touch is blocked; the step starts anyway.
    /// </summary>
    public void ButtonTap(int num)
    {
        if (cameraMove.IsAlive())
        {
            if (num == 1) cameraMove!.Left();
            else if (num == 0) cameraMove!.Right();
        }
        Sfx.Play("Enter");
        if (gimmick.IsAlive()) gimmick!.AnimeStart();
    }

    private IEnumerator ShowWait() => StartCaptionWait.Run(showButtons);
}
