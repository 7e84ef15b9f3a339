using System.Reflection;
using Engine.Diagnostics;

namespace Vexo.Tools;

/// <summary>
/// Runs the methods marked <see cref="RunOnGameLoadAttribute"/>: the host calls <see cref="RunOnce"/>
/// after the engine starts and before it loads the first scene. Each method runs once per process,
/// in the order of type and method name, and one that throws is reported without stopping the start.
/// </summary>
public static class GameLoadHooks
{
    private static readonly HashSet<MethodInfo> Ran = [];
    private static readonly object Gate = new();

    /// <summary>Runs the hooks of <paramref name="assemblies"/> not yet run; returns how many ran now.</summary>
    public static int RunOnce(params Assembly[] assemblies)
    {
        var hooks = assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(method => method.IsDefined(typeof(RunOnGameLoadAttribute), inherit: false))
            .OrderBy(method => method.DeclaringType!.FullName, StringComparer.Ordinal)
            .ThenBy(method => method.Name, StringComparer.Ordinal)
            .ToList();
        var ran = 0;
        foreach (var hook in hooks)
        {
            lock (Gate)
            {
                if (!Ran.Add(hook))
                {
                    continue;
                }
            }

            ran++;
            Run(hook);
        }

        return ran;
    }

    private static void Run(MethodInfo hook)
    {
        var name = (hook.DeclaringType!.Name + "." + hook.Name).Enclose();
        if (hook.GetParameters().Length != 0 || hook.ContainsGenericParameters)
        {
            Log.Error("Game load hook " + name + " must take no arguments");
            return;
        }

        try
        {
            hook.Invoke(null, null);
        }
        catch (TargetInvocationException e)
        {
            Log.Error("Game load hook " + name + " failed: " + e.InnerException?.Message);
        }
    }
}
