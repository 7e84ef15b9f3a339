/*
 * Registers the sample types and runs the serializer over memory streams. Write and Read each
 * create their own serializer, so a round trip hands over nothing but the bytes; Register must run
 * before sample types are used.
 */
namespace Vexo.Tools.Tests;

internal static class SampleTypes
{
    public static void Register()
    {
        SerializableTypes.Register<SampleRecord>();
        SerializableTypes.Register<SampleMood>();
        SerializableTypes.Register<SampleNode>();
        SerializableTypes.Register<SampleHolder>();
    }

    public static byte[] Write(object graph)
    {
        using var buffer = new MemoryStream();
        new BinaryObjectSerializer().Serialize(buffer, graph);
        return buffer.ToArray();
    }

    public static object? Read(byte[] bytes)
    {
        using var buffer = new MemoryStream(bytes);
        return new BinaryObjectSerializer().Deserialize(buffer);
    }

    public static object? RoundTrip(object graph) => Read(Write(graph));
}
