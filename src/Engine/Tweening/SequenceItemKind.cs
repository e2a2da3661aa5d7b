namespace Engine.Tweening;

/// <summary>How an entry was added to a sequence, which decides where it sits on the timeline.</summary>
internal enum SequenceItemKind
{
    Append,
    Join,
    Insert,
    Prepend,
    AppendInterval,
    PrependInterval,
    AppendCallback,
    InsertCallback,
}
