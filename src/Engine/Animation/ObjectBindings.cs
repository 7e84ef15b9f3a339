using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Resolves the property names of clips on an object and its descendants, for bindings that do not have them. A name is a property, optionally after
/// a path to a descendant and a colon ("Hinge/Leaf:rotation.y"): <c>position.x|y|z</c>, <c>rotation.x|y|z</c>
/// (local Euler degrees) and <c>scale.x|y|z</c> of the transform; <c>active</c>, the object's active flag;
/// <c>alpha</c>, <c>color.r|g|b|a</c> and <c>fill</c> of the object's first component that offers them.
/// </summary>
internal sealed class ObjectBindings
{
    private readonly SceneObject _root;
    private readonly Dictionary<Transform, TransformChannels> _channelsByTransform = [];
    private TransformChannels[] _channels = [];

    private ObjectBindings(SceneObject root)
    {
        _root = root;
    }

    /// <summary>Lets <paramref name="bindings"/> resolve what they lack on <paramref name="root"/> and its descendants.</summary>
    public static void Attach(SceneObject root, AnimationBindings bindings)
    {
        var resolver = new ObjectBindings(root);
        bindings.ResolveWith(resolver.Resolve).AfterSampling(resolver.Flush);
    }

    private Action<float>? Resolve(string property)
    {
        int colon = property.LastIndexOf(':');
        SceneObject? target = colon < 0 ? _root : _root.Transform.Find(property[..colon])?.SceneObject;
        if (target is null)
        {
            return null;
        }

        string name = property[(colon + 1)..];
        int dot = name.IndexOf('.');
        string channel = dot < 0 ? name : name[..dot];
        string part = dot < 0 ? string.Empty : name[(dot + 1)..];
        return channel switch
        {
            "position" or "rotation" or "scale" => ChannelsOf(target.Transform).SetterFor(channel, part),
            "active" when part.Length == 0 => v =>
            {
                if (!target.IsDestroyed)
                {
                    target.SetActive(v >= 0.5f);
                }
            },
            "alpha" when part.Length == 0 && target.GetComponent<IAlphaTarget>() is { } alpha => v => alpha.Alpha = v,
            "fill" when part.Length == 0 && target.GetComponent<IFillTarget>() is { } fill => v => fill.FillAmount = v,
            "color" when target.GetComponent<IColorTarget>() is { } colour => ColourSetter(colour, part),
            _ => null,
        };
    }

    private static Action<float>? ColourSetter(IColorTarget target, string part)
    {
        int index = part switch { "r" => 0, "g" => 1, "b" => 2, "a" => 3, _ => -1 };
        if (index < 0)
        {
            return null;
        }

        return v =>
        {
            var colour = target.Color;
            colour[index] = v;
            target.Color = colour;
        };
    }

    private TransformChannels ChannelsOf(Transform transform)
    {
        if (!_channelsByTransform.TryGetValue(transform, out TransformChannels? channels))
        {
            channels = new TransformChannels(transform);
            _channelsByTransform.Add(transform, channels);
            _channels = [.. _channels, channels];
        }

        return channels;
    }

    private void Flush()
    {
        foreach (TransformChannels channels in _channels)
        {
            channels.Flush();
        }
    }
}
