namespace Framework.Resources;

/// <summary>Where the resources of a run come from.</summary>
public enum ResourceMode
{
    /// <summary>Built into the application (here: the files of <c>content/</c>).</summary>
    Package,

    /// <summary>Checked against a version list and downloaded before use.</summary>
    Updatable,

    /// <summary>Read straight from the project's files, as in the editor.</summary>
    Editor,
}
