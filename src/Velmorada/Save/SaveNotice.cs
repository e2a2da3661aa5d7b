using Engine;
using Velmorada.Platform;
using Velmorada.Texts;

namespace Velmorada.Save;

/// <summary>Puts the save's notices on screen (a save that failed, a run that cannot save) as a toast, once each.</summary>
public sealed class SaveNotice : Component
{
    /// <summary>The notice for a reason: "Progress can't be saved: ..." in the language shown.</summary>
    public static string Text(string reasonKey) => GameText.Format("save.cannot_save", GameText.Get(reasonKey));

    protected override void Update()
    {
        if (SaveStatus.TakeNotice() is { } reasonKey) Toast.Post(Text(reasonKey));
    }
}
