namespace Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>Colour and depth: the camera paints the whole picture.</summary>
    Color,

    /// <summary>Depth only: drawn over what earlier cameras left, in front of all of it.</summary>
    Depth,

    /// <summary>Nothing: drawn into the earlier cameras' picture and depth.</summary>
    Nothing,
}
