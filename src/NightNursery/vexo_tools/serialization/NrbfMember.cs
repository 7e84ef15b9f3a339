namespace Vexo.Tools;

/// <summary>One member of a class record: the name it is written under and its declared type.</summary>
internal readonly record struct NrbfMember(string Name, NrbfMemberType Type);
