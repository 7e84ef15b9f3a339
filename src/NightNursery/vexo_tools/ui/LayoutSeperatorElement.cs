using Engine.Core;

namespace Vexo.Tools;

/// <summary>Marks a child a layout separator passes over; the separators themselves carry it.</summary>
public class LayoutSeperatorElement : Component
{
}
