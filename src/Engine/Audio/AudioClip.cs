namespace Engine.Audio;

/// <summary>A loaded sound: its name (the file name without extension), its length in seconds, and the host's handle.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, object? hostData = null)
    {
        Name = name;
        Length = length;
        HostData = hostData;
    }

    public string Name { get; }
    public float Length { get; }
    /// <summary>
    /// The host's handle. A host that opens its sound device after the game has its clips sets it then, so that the
    /// clips the game already holds play on the device.
    /// </summary>
    public object? HostData { get; set; }

    public override string ToString() => Name;
}
