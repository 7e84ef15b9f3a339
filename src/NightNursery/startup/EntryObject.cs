using Engine.Core;
using Framework.Core;

namespace TarvoloGame;

/// <summary>
/// Builds the framework's root object with the entry object on it and the four custom components on
/// their own children, as the first scene holds them. Settings of the components can be filled in
/// after this returns, before the next frame creates them.
/// </summary>
public static class EntryObject
{
    public static SceneObject Build(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var root = FrameworkRoot.Build(runtime);
        using (runtime.BeginConstruction())
        {
            root.AddComponent<GameEntry>();
            AddChild<BuiltinDataComponent>(root, "BuiltinData");
            AddChild<HeartbeatComponent>(root, "Heartbeat");
            AddChild<SwitchComponent>(root, "Switch");
            AddChild<AdComponent>(root, "Ad");
        }

        return root;
    }

    private static void AddChild<T>(SceneObject root, string name)
        where T : Component, new()
    {
        var child = root.Runtime.CreateObject(name);
        child.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        child.AddComponent<T>();
    }
}
