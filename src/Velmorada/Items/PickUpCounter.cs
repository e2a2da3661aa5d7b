using Engine;

namespace Velmorada.Items;

/// <summary>
/// Something on the stage that counts pick-ups of items marked <c>getItemCount</c>. The items know only this
/// base; the stage's counter with its ending derives from it.
/// </summary>
public abstract class PickUpCounter : Component
{
    /// <summary>Counts one pick-up.</summary>
    public abstract void GetItem();
}
