namespace TarvoloGame;

/// <summary>The base game's other scenes run on their own.</summary>
public sealed class ProcedureMain : ProcedureBase
{
    public override bool UseNativeDialog => false;
}
