namespace Engine.Audio;

/// <summary>How backends name a sound folder when they keep its clips: "Audio\SE\" and "Audio/SE" are the same folder.</summary>
public static class AudioFolder
{
    public static string Key(string folder) => folder.Replace('\\', '/').TrimEnd('/');
}
