namespace TarvoloGame;

/// <summary>The age and play-time notice; the health form hands over after its time.</summary>
public sealed class ProcedureHealth : FormProcedure
{
    public override bool UseNativeDialog => false;

    protected override UIFormId FormId => UIFormId.HealthForm;

    protected override Type NextProcedure => typeof(ProcedurePreload);
}
