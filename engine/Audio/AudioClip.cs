namespace Engine;

/// <summary>A sound resource: its path, file and length. The audio backend keeps the playable data.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string filePath, float length, int sampleRate, int channels)
    {
        Name = name;
        FilePath = filePath;
        Length = length;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public string FilePath { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public int SampleRate { get; }
    public int Channels { get; }
}
