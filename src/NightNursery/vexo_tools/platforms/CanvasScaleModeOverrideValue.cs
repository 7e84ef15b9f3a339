/*
 * Closes OverrideValue over CanvasScaleMode, giving CanvasScaleProfile a scaling mode it can leave
 * switched off.
 */
using Engine.UI;

namespace Vexo.Tools;

[Serializable]
public class CanvasScaleModeOverrideValue : OverrideValue<CanvasScaleMode>
{
}
