using Engine.Diagnostics;
using Framework.Core;
using Framework.Helpers;
using Framework.StateMachines;

namespace Framework.Procedures;

/// <summary>
/// The procedure machine. The scene names the procedures by full type name and the entrance among
/// them; when the component starts it creates them, builds the machine and enters the entrance.
/// Names that are not procedure types are logged and left out. A scene that names no procedures
/// (a preview or test scene built on the framework root) simply runs without the machine.
/// </summary>
public sealed class ProcedureComponent : FrameworkComponent
{
    public string[] AvailableProcedureTypeNames { get; set; } = [];

    public string? EntranceProcedureTypeName { get; set; }

    public ProcedureBase? CurrentProcedure => Manager.CurrentProcedure;

    public float CurrentProcedureTime => Manager.CurrentProcedureTime;

    public IFsm<IProcedureManager>? ProcedureFsm => Manager.ProcedureFsm;

    private ProcedureManager Manager => Host.Procedures;

    public bool HasProcedure<T>()
        where T : ProcedureBase => Manager.HasProcedure<T>();

    public T? GetProcedure<T>()
        where T : ProcedureBase => Manager.GetProcedure<T>();

    protected override void OnStart()
    {
        if (AvailableProcedureTypeNames.Length == 0 && string.IsNullOrEmpty(EntranceProcedureTypeName))
        {
            return;
        }

        var procedures = new List<ProcedureBase>();
        ProcedureBase? entrance = null;
        foreach (var typeName in AvailableProcedureTypeNames)
        {
            var type = Helper.ResolveHelperType(typeof(ProcedureBase), typeName);
            if (type is null || type.GetConstructor(Type.EmptyTypes) is null)
            {
                continue;
            }

            var procedure = (ProcedureBase)Activator.CreateInstance(type)!;
            procedures.Add(procedure);
            if (typeName == EntranceProcedureTypeName)
            {
                entrance = procedure;
            }
        }

        if (entrance is null)
        {
            Log.Error($"The entrance procedure '{EntranceProcedureTypeName}' is not among the available procedures; the procedure machine does not start.");
            return;
        }

        Manager.Initialize(procedures);
        Manager.StartProcedure(entrance.GetType());
    }
}
