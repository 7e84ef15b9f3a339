using Vexo.Tools;

namespace Pacora;

/// <summary>The modules of one controller.</summary>
public sealed class ModulesManager : VexoModulesManager<FPControllerModule, FPController>
{
}
