namespace TarvoloGame;

/// <summary>A start-up step that opens a form and waits: the form calls it back when it is done.</summary>
public interface IFormProcedure
{
    void EnterNext();
}
