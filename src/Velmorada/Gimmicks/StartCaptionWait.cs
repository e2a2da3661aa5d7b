using System.Collections;
using Engine;
using Velmorada.Util;

namespace Velmorada.Gimmicks;

/// <summary>
/// The stage buttons' wait for the start caption: hidden at once, shown again 2 s later, whatever state the
/// scene gave them. Runs as a routine of the component that owns the buttons.
/// </summary>
internal static class StartCaptionWait
{
    /// <summary>Seconds the buttons stay hidden, as long as the stage start caption shows.</summary>
    public const float Seconds = 2f;

    public static IEnumerator Run(GameObject?[]? showButtons)
    {
        ObjectList.Hide(showButtons);
        yield return Wait.Seconds(Seconds);
        ObjectList.Show(showButtons);
    }
}
