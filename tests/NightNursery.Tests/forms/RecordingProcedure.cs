using TarvoloGame;

namespace NightNursery.Tests.Forms;

/// <summary>Stands in for the start-up step that opened a form: it notes when it is called back.</summary>
internal sealed class RecordingProcedure(Func<double> clock) : IFormProcedure
{
    public List<double> EnteredAt { get; } = [];

    public void EnterNext() => EnteredAt.Add(clock());
}
