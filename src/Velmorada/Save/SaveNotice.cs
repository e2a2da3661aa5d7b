using Engine;
using Velmorada.Platform;

namespace Velmorada.Save;

/// <summary>Puts the save's notices on screen (a save that failed, a run that cannot save) as a toast, once each.</summary>
public sealed class SaveNotice : Component
{
    protected override void Update()
    {
        if (SaveData.TakeNotice() is { } text) Toast.Post(text);
    }
}
