using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Vexo.Tools;

namespace Pacora;

/// <summary>
/// The footstep sets of the sandbox's floors, read from the WAV files the sound tool writes. A missing
/// or unreadable file is reported once and that floor stays silent; the scene still builds.
/// </summary>
public static class LabFootsteps
{
    public const string Folder = "Pacora/Footsteps";

    public static MovementSoundSet Load(string surface, ContentFolder? content = null)
    {
        content ??= ContentFolder.NextToApplication();
        var clips = new List<AudioClip>();
        for (var variant = 1; variant <= 3; variant++)
        {
            if (Clip(content, $"step_{surface}_{variant}") is { } clip)
            {
                clips.Add(clip);
            }
        }

        var steps = clips.Count > 0 ? new SoundSet(surface, [.. clips]) : null;
        return new MovementSoundSet
        {
            name = surface,
            walk = steps,
            crouch = steps,
            prone = steps,
            sprint = steps,
            slide = Clip(content, "slide_" + surface),
        };
    }

    private static AudioClip? Clip(ContentFolder content, string name)
    {
        var path = content.Resolve(Folder + "/" + name + ".wav");
        if (path is null)
        {
            Log.Warning($"Footstep sound {Folder}/{name}.wav is missing; that floor is quiet");
            return null;
        }

        try
        {
            return AudioClip.Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Footstep sound {path} cannot be read ({e.Message}); that floor is quiet");
            return null;
        }
    }
}
