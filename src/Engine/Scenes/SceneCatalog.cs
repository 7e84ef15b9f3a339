using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// The builders of a game's content: scenes registered by name and object templates registered by
/// asset path. One catalog can serve several runtimes (the game's scenes in every test).
/// </summary>
public sealed class SceneCatalog
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Action<Scene>> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<SceneObject>> _templates = new(StringComparer.Ordinal);

    public IReadOnlyList<string> SceneNames
    {
        get
        {
            lock (_gate)
            {
                return [.. _scenes.Keys.Order(StringComparer.Ordinal)];
            }
        }
    }

    /// <summary>Registers the code that fills a scene with its objects when the scene is loaded.</summary>
    public void RegisterScene(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(builder);
        lock (_gate)
        {
            if (!_scenes.TryAdd(name, builder))
            {
                throw new InvalidOperationException($"A scene named '{name}' is already registered.");
            }
        }
    }

    /// <summary>Registers the code that makes one instance of a template and returns its root.</summary>
    public void RegisterTemplate(string assetPath, Func<SceneObject> builder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(assetPath);
        ArgumentNullException.ThrowIfNull(builder);
        lock (_gate)
        {
            if (!_templates.TryAdd(assetPath, builder))
            {
                throw new InvalidOperationException($"A template is already registered at '{assetPath}'.");
            }
        }
    }

    public bool HasScene(string name)
    {
        lock (_gate)
        {
            return _scenes.ContainsKey(name);
        }
    }

    public bool HasTemplate(string assetPath)
    {
        lock (_gate)
        {
            return _templates.ContainsKey(assetPath);
        }
    }

    internal Action<Scene> SceneBuilder(string name)
    {
        lock (_gate)
        {
            if (_scenes.TryGetValue(name, out var builder))
            {
                return builder;
            }
        }

        var known = SceneNames;
        throw new ArgumentException(
            $"No scene is registered as '{name}'; registered: {(known.Count == 0 ? "none" : string.Join(", ", known))}.",
            nameof(name));
    }

    internal Func<SceneObject> TemplateBuilder(string assetPath)
    {
        lock (_gate)
        {
            if (_templates.TryGetValue(assetPath, out var builder))
            {
                return builder;
            }
        }

        throw new ArgumentException($"No template is registered at '{assetPath}'.", nameof(assetPath));
    }
}
