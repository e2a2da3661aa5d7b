namespace Velmorada.Content.Soak;

/// <summary>The kinds of broken invariant a soak counts.</summary>
public enum MonkeyFault
{
    /// <summary>An exception escaped, or the game logged an error.</summary>
    Exception,

    /// <summary>A result panel showed outside its own stage, or both result panels showed at once.</summary>
    StalePanel,

    /// <summary>Touch stayed blocked with nothing going on, or no visible control would act, for the soft-lock time.</summary>
    SoftLock,
}
