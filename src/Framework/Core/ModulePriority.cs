namespace Framework.Core;

/// <summary>
/// The fixed update order of the framework's modules. Producers of results (loads, downloads, web
/// requests) run first so that the events they raise are delivered by the event pool, which runs
/// last, within the same update; the state machines run just before it, so events they raise
/// are delivered in the same update as well.
/// </summary>
public static class ModulePriority
{
    public const int Resource = 100;
    public const int Download = 90;
    public const int WebRequest = 80;
    public const int Scene = 70;
    public const int Sound = 60;
    public const int Entity = 50;
    public const int UI = 40;
    public const int ObjectPool = 30;
    public const int Fsm = 20;
    public const int Default = 0;
    public const int Event = -100;
}
