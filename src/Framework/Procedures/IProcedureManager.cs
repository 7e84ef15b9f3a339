namespace Framework.Procedures;

/// <summary>The owner of the procedure machine, as the procedures see it.</summary>
public interface IProcedureManager
{
    ProcedureBase? CurrentProcedure { get; }

    /// <summary>Game seconds spent in the current procedure.</summary>
    float CurrentProcedureTime { get; }

    bool HasProcedure<T>()
        where T : ProcedureBase;

    T? GetProcedure<T>()
        where T : ProcedureBase;
}
