/*
 * Keeps every parameter of one player as a double in a single array, in the slot given by the
 * parameter's index. Named access goes through Expect, while transitions read the slots directly
 * and clear the triggers they used.
 */
namespace Engine.Animation;

/// <summary>The parameter values of one player. Names must exist in the graph with the kind asked for.</summary>
public sealed partial class AnimationPlayer
{
    private readonly double[] _values;

    public void SetFloat(string name, float value)
    {
        int index = Expect(name, ParameterKind.Float);
        if (!float.IsFinite(value))
        {
            // NaN or infinity is refused and the previous value stays, whereas a wrong name or
            // kind has already thrown.
            Refusals.Refuse("parameter " + name, value);
            return;
        }

        _values[index] = value;
    }

    /// <summary>
    /// A double holds every int exactly, so GetInt casts back to the same number.
    /// </summary>
    public void SetInt(string name, int value) => _values[Expect(name, ParameterKind.Int)] = value;

    public void SetBool(string name, bool value) => _values[Expect(name, ParameterKind.Bool)] = value ? 1d : 0d;

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void Trigger(string name) => _values[Expect(name, ParameterKind.Trigger)] = 1d;

    public void ClearTrigger(string name) => _values[Expect(name, ParameterKind.Trigger)] = 0d;

    public float GetFloat(string name) => (float)_values[Expect(name, ParameterKind.Float)];

    public int GetInt(string name) => (int)_values[Expect(name, ParameterKind.Int)];

    public bool GetBool(string name) => _values[Expect(name, ParameterKind.Bool)] != 0d;

    public bool IsTriggered(string name) => _values[Expect(name, ParameterKind.Trigger)] != 0d;

    private int Expect(string name, ParameterKind kind)
    {
        GraphParameter parameter = _graph.GetParameter(name);
        if (parameter.Kind != kind)
        {
            throw new ArgumentException("parameter (" + name + ") is a " + parameter.Kind + " parameter, not a " + kind + " one", nameof(name));
        }

        return parameter.Index;
    }

    /// <summary>
    /// Runs in the constructor and on Reset; triggers default to 0, so pending ones are dropped
    /// too.
    /// </summary>
    private void ResetParameters()
    {
        foreach (GraphParameter parameter in _graph.Parameters)
        {
            _values[parameter.Index] = parameter.Default;
        }
    }
}
