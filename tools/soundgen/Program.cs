using System.Globalization;
using Vornix.SoundGen;

// Writes the game's sound effects and the scenes' sounds of rain and water, made from nothing but arithmetic, as wave files into content/sounds
// (or the folder given as the one argument). Every run writes the same bytes.
var folder = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "content", "sounds");
Directory.CreateDirectory(folder);
foreach (var (name, make, ambience) in SoundBook.All.Select(s => (s.Name, s.Make, false)).Concat(AmbienceBook.All.Select(s => (s.Name, s.Make, true))))
{
    var samples = ambience ? Mastering.FinishAmbience(make()) : Mastering.Finish(make());
    if (Problem(samples) is { } problem)
    {
        Console.Error.WriteLine($"{name}: {problem}");
        return 1;
    }
    var path = Path.Combine(folder, name + ".wav");
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    WaveFile.Write(path, samples, Sound.Rate);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-20} {samples.Length / (double)Sound.Rate,6:0.000} s"));
}
return 0;

// What the mastering promises, checked on every sound before it is written.
static string? Problem(float[] samples)
{
    const float highestPeak = 0.7079f; // −3 dBFS
    if (samples.Length == 0)
        return "it is empty";
    if (samples.Max(MathF.Abs) > highestPeak)
        return "it peaks above -3 dBFS";
    if (samples[0] != 0 || samples[^1] != 0)
        return "it does not start and end in silence";
    return null;
}

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Vornix.slnx")))
            return dir.FullName;
    throw new DirectoryNotFoundException("Run this inside the repository, or give the output folder as the argument.");
}
