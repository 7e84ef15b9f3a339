using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Delivers a message to the behaviours of one object: each behaviour with a public instance method of
/// that name taking one string (preferred) or nothing gets the call, disabled ones included.
/// </summary>
internal static class MessageDispatch
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), Receiver> Receivers = new();

    /// <summary>Returns how many behaviours received the message.</summary>
    public static int Deliver(SceneObject target, string methodName, string? argument)
    {
        var received = 0;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not Behaviour behaviour || behaviour.IsDestroyed)
            {
                continue;
            }

            var receiver = Receivers.GetOrAdd((behaviour.GetType(), methodName), key => Receiver.Find(key.Type, key.Name));
            if (receiver.Method is null)
            {
                continue;
            }

            received++;
            try
            {
                receiver.Method.Invoke(behaviour, receiver.TakesText ? [argument] : null);
            }
            catch (TargetInvocationException e)
            {
                target.Runtime.ReportFailure(e.InnerException ?? e, behaviour, $"message {methodName}");
            }
        }

        return received;
    }

    private readonly record struct Receiver(MethodInfo? Method, bool TakesText)
    {
        public static Receiver Find(Type type, string name)
        {
            var withText = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, [typeof(string)]);
            if (withText is not null)
            {
                return new Receiver(withText, TakesText: true);
            }

            var bare = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            return new Receiver(bare, TakesText: false);
        }
    }
}
