using Framework.Configs;
using Framework.Core;
using Framework.DataTables;
using Framework.Events;
using Framework.Localization;
using Framework.Resources;

namespace Framework.Tests.Support;

/// <summary>The event pool and the content-backed modules over a temporary content folder.</summary>
internal sealed class TestFramework : IDisposable
{
    public TestFramework()
    {
        Events = Modules.Add(new EventManager());
        Resources = Modules.Add(new ResourceManager(new FileContentSource(Content.Root)));
        DataTables = Modules.Add(new DataTableManager(Events, Resources));
        Configs = Modules.Add(new ConfigManager(Events, Resources));
        Localization = Modules.Add(new LocalizationManager(Events, Resources));
    }

    public TempContent Content { get; } = new();

    public FrameworkModules Modules { get; } = new();

    public EventManager Events { get; }

    public ResourceManager Resources { get; }

    public DataTableManager DataTables { get; }

    public ConfigManager Configs { get; }

    public LocalizationManager Localization { get; }

    public void Update(float seconds = 0.02f) => Modules.Update(seconds, seconds);

    /// <summary>Updates until the file reads started so far have been answered and their events delivered.</summary>
    public async Task SettleLoadsAsync()
    {
        Update();
        await Resources.WhenReadsFinished();
        Update();
    }

    /// <summary>Records every record of one kind delivered by the pool, copied out before it is released.</summary>
    public List<T> Record<T>(int eventId, Func<GameEventArgs, T> copy)
    {
        var seen = new List<T>();
        Events.Subscribe(eventId, (_, e) => seen.Add(copy(e)));
        return seen;
    }

    public void Dispose()
    {
        Modules.Shutdown();
        Content.Dispose();
    }
}
