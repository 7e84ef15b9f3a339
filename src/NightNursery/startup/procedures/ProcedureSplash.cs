namespace TarvoloGame;

/// <summary>The maker's logo; the splash form hands over when its animation ends.</summary>
public sealed class ProcedureSplash : FormProcedure
{
    public override bool UseNativeDialog => true;

    protected override UIFormId FormId => UIFormId.SplashForm;

    protected override Type NextProcedure => typeof(ProcedureHealth);
}
