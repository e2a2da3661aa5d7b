namespace Velmorada.Sound;

public sealed partial class SoundManager
{
    /// <summary>The volume handle of one channel, reused for every sound started on it.</summary>
    public sealed class Handle
    {
        private readonly SoundManager? _owner;

        /// <summary>The sound's own volume factor, 0 to 1.</summary>
        public float volume = 1f;

        /// <summary>Volume change per second during a fade.</summary>
        public float fadeSpeed = 1f;

        /// <summary>The frame counter when this handle's sound started.</summary>
        public long frame;

        public Handle() { }

        internal Handle(SoundManager owner) => _owner = owner;

        /// <summary>Fades the volume up to 1 at <see cref="fadeSpeed"/> per second.</summary>
        public void FadeIn() => (_owner ?? Instance)?.StartFade(this, true);

        /// <summary>Fades the volume down to 0 at <see cref="fadeSpeed"/> per second.</summary>
        public void FadeOut() => (_owner ?? Instance)?.StartFade(this, false);

        public void ResetParams()
        {
            volume = 1f;
            fadeSpeed = 1f;
            frame = 0;
        }
    }
}
