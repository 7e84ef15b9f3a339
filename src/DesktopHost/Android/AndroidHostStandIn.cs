using Engine.Core;
using Engine.Platform;

namespace DesktopHost.Android;

/// <summary>
/// Stands in for the phone's host application: the game reaches it only through the engine's host
/// bridge, with the host's method names and argument types, and hears back only through engine
/// messages to its receiver object. Every call is logged with its arguments and answer.
/// </summary>
public sealed partial class AndroidHostStandIn : IHostActivity
{
    private static readonly Type S = typeof(string);
    private static readonly Type I = typeof(int);
    private static readonly Type B = typeof(bool);

    private readonly Dictionary<string, (Type[] Parameters, Func<IReadOnlyList<object?>, object?> Run)> _methods = new(StringComparer.Ordinal);
    private readonly EngineRuntime _runtime;
    private readonly string _buildGameId;
    private readonly string _buildGameVersion;

    /// <param name="buildGameId">What "getGameId" answers unless the settings name another id.</param>
    /// <param name="buildGameVersion">What "getGameVersion" answers unless the settings name another version.</param>
    public AndroidHostStandIn(EngineRuntime runtime, HostSettings settings, IHostPresenter presenter, HostLog log, string buildGameId = "", string buildGameVersion = "")
    {
        _runtime = runtime;
        Settings = settings;
        Presenter = presenter;
        Log = log;
        _buildGameId = buildGameId;
        _buildGameVersion = buildGameVersion;
        Messenger = new HostMessenger(runtime, log, settings.ReceiverObject);
        DefineSystemMethods();
        DefineAdMethods();
    }

    /// <summary>How the host answers; set while the game runs, a change applies from the next call.</summary>
    public HostSettings Settings { get; set; }

    public IHostPresenter Presenter { get; }

    public HostLog Log { get; }

    public HostMessenger Messenger { get; }

    /// <summary>The host's methods with their parameter types, as a phone's host declares them.</summary>
    public IEnumerable<(string Method, IReadOnlyList<Type> Parameters)> Methods => _methods.Select(m => (m.Key, (IReadOnlyList<Type>)m.Value.Parameters));

    public object? Call(string method, IReadOnlyList<object?> arguments)
    {
        object? result = null;
        try
        {
            if (!_methods.TryGetValue(method, out var entry) || Settings.MissingMethods.Contains(method, StringComparer.Ordinal))
            {
                throw new HostCallException($"The host has no method {method}.");
            }

            CheckArguments(method, entry.Parameters, arguments);
            if (Settings.FailingMethods.Contains(method, StringComparer.Ordinal))
            {
                throw new HostCallException($"The host method {method} failed inside the host (as configured).");
            }

            result = entry.Run(arguments);
            return result;
        }
        finally
        {
            Log.Add(new HostLogEntry(_runtime.Time.TimeAsDouble, _runtime.Time.RealtimeAsDouble, method, IsMessage: false, [.. arguments], result, null));
        }
    }

    private static void CheckArguments(string method, Type[] parameters, IReadOnlyList<object?> arguments)
    {
        var fits = arguments.Count == parameters.Length;
        for (var i = 0; fits && i < parameters.Length; i++)
        {
            fits = arguments[i] is null ? parameters[i] == S : arguments[i]!.GetType() == parameters[i];
        }

        if (!fits)
        {
            var given = string.Join(", ", arguments.Select(a => a?.GetType().Name ?? "null"));
            var wanted = string.Join(", ", parameters.Select(p => p.Name));
            throw new HostCallException($"The host method {method} takes ({wanted}), not ({given}).");
        }
    }

    private void Define(string method, Type[] parameters, Func<IReadOnlyList<object?>, object?> run) => _methods[method] = (parameters, run);

    private void Answer(string message, string payload) => Messenger.Send(message, payload, Settings.DelayOf(message));

    private void AnswerNow(string message, string payload) => Messenger.Send(message, payload);

    private static string Text(bool value) => value ? "True" : "False";
}
