namespace TarvoloGame;

/// <summary>A form of the menu that keeps the menu step it was opened by, for as long as it is open.</summary>
public sealed class MenuForm : UGuiForm
{
    private ProcedureBase? m_ProcedureMenu;

    public ProcedureBase? ProcedureMenu => m_ProcedureMenu;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_ProcedureMenu = userData as ProcedureBase;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_ProcedureMenu = null;
        base.OnClose(isShutdown, userData);
    }
}
