/*
 * Renders each sound set and writes every clip as a WAV file, one folder after another: UI sounds,
 * footsteps, then game, level and baby sounds together. Up to three positional arguments replace
 * the default folders in that order, so overriding the game folder means giving the first two as
 * well.
 */
using NightNursery.Tools.Sounds;

// Writes the UI sounds, the footsteps, the game's music and effects, the level sounds and the baby's into the game's content folder: `dotnet run --project tools/Sounds`.
var output = args.Length > 0 ? args[0] : Path.Combine(Repository.Root(), "src", "NightNursery", "content", "UI", "UISounds");
Directory.CreateDirectory(output);
foreach (var (name, samples) in UiSounds.All())
{
    var path = Path.Combine(output, name + ".wav");
    Wav.Write(path, samples, UiSounds.SampleRate);
    Console.WriteLine($"{path}: {samples.Length / (double)UiSounds.SampleRate:0.000} s");
}

var footsteps = Path.Combine(args.Length > 1 ? args[1] : Path.Combine(Repository.Root(), "src", "NightNursery", "content", "Pacora", "Footsteps"));
Directory.CreateDirectory(footsteps);
foreach (var (name, samples) in FootstepSounds.All())
{
    Wav.Write(Path.Combine(footsteps, name + ".wav"), samples, FootstepSounds.SampleRate);
}

Console.WriteLine($"{footsteps}: {FootstepSounds.Surfaces.Length} floors of footsteps");

var game = Path.Combine(args.Length > 2 ? args[2] : Path.Combine(Repository.Root(), "src", "NightNursery", "content", "Game", "Sounds"));
Directory.CreateDirectory(game);
// The three sets share one folder, so their names must differ or a later clip replaces an earlier
// one.
foreach (var (name, samples) in GameSounds.All().Concat(LevelSounds.All()).Concat(BabySounds.All()))
{
    Wav.Write(Path.Combine(game, name + ".wav"), samples, GameSounds.SampleRate);
}

Console.WriteLine($"{game}: the game's music and effects, the levels' own sounds and the baby's");
