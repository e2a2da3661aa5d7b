using Engine;
using Engine.Audio;
using Raylib_cs;

namespace Velmorada.Desktop.Audio;

/// <summary>Chooses the audio backend: the sound device when one opens, else silent channels that still run for their clips' length.</summary>
internal static class AudioBackends
{
    /// <summary>Opens the sound device unless <paramref name="useDevice"/> is false; never fails. <paramref name="quiet"/> drops the sound system's own error lines.</summary>
    public static IAudioBackend Create(bool useDevice, bool quiet = true)
    {
        if (!useDevice) return new SimulatedAudioBackend { KeepsPlayLog = false };
        try
        {
            if (quiet) AlsaErrors.Silence();
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Audio is not available ({ex.Message}); the game runs silent.");
            return new SimulatedAudioBackend { KeepsPlayLog = false };
        }
        Log.Warning("No audio device could be opened; the game runs silent.");
        return new SimulatedAudioBackend { KeepsPlayLog = false };
    }

    /// <summary>Frees the backend's sounds and closes the device if it was opened.</summary>
    public static void Close(IAudioBackend backend)
    {
        if (backend is DeferredAudioBackend deferred && deferred.Finish() is { } opened) backend = opened;
        if (backend is not RaylibAudioBackend device) return;
        device.Dispose();
        Raylib.CloseAudioDevice();
    }
}
