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
    public object? HostData { get; }

    public override string ToString() => Name;
}
