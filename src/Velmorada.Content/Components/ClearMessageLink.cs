using Engine;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Components;

/// <summary>
/// Gives a stage's pop-up panel gimmick the scene's clear message when the stage starts: the panel expects it
/// wired, and a stage template is built apart from the scene that holds it.
/// </summary>
public sealed class ClearMessageLink : Component
{
    public const string MessageName = "ClearMesseage";

    public UIGimmick? panel;

    protected override void Start()
    {
        if (panel.IsAlive() && !panel!.clearMesseage.IsAlive()) panel.clearMesseage = Find(MessageName);
    }
}
