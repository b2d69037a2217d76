using Engine;
using Engine.Raylib;

// Plays every clip of a folder once through the sound device (PULSE_SERVER) and prints RSS before and after: what
// the loaded sounds keep. Then plays the longest clip again, to see that one given back is loaded and heard again.
if (args.Length != 1 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("usage: SoundMemory FOLDER_OF_WAVS");
    return 1;
}
var files = Directory.GetFiles(args[0], "*.wav").OrderByDescending(f => new FileInfo(f).Length).ToList();
if (files.Count == 0)
{
    Console.Error.WriteLine($"no .wav files in {args[0]}");
    return 1;
}

using var audio = new RaylibAudioBackend();
if (!audio.HasDevice)
{
    Console.Error.WriteLine("no sound device (set PULSE_SERVER)");
    return 1;
}
long before = RssMb();
foreach (var f in files)
    audio.Stop(audio.Play(Clip(f), loop: false, volume: 1f, mute: false));
Console.WriteLine($"RSS {before} MB before, {RssMb()} MB after all {files.Count} clips played once");

int again = audio.Play(Clip(files[0]), loop: false, volume: 1f, mute: false);
audio.Update();
Console.WriteLine($"{Path.GetFileName(files[0])} played again: {(audio.IsPlaying(again) ? "playing" : "NOT playing")}");
return 0;

static AudioClip Clip(string path) => new(Path.GetFileNameWithoutExtension(path), path, 1f, 44100, 1);

static long RssMb() =>
    long.Parse(File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal))
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
