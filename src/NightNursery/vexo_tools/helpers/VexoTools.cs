namespace Vexo.Tools;

/// <summary>
/// The toolkit's helper library, grouped by subject in nested classes (one file each). The nested
/// names shadow their system namesakes inside this class, so the library's own code spells those out.
/// </summary>
public static partial class VexoTools
{
}
