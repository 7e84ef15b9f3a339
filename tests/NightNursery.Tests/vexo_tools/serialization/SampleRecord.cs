namespace Vexo.Tools.Tests;

/// <summary>A record with one member of each kind the writer lays out differently.</summary>
[Serializable]
public class SampleRecord
{
    public int count;
    public string? label;
    public float[]? samples;
    public SSVector3 offset;
    public SampleMood mood;
    public object? extra;
    public int? maybe;

    [NonSerialized]
    public Action? listener;
}
