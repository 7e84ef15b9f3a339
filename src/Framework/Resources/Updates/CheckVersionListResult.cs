namespace Framework.Resources.Updates;

public enum CheckVersionListResult
{
    /// <summary>The local version list is the latest one.</summary>
    Updated,

    /// <summary>The local version list is missing, damaged or older: it must be downloaded.</summary>
    NeedUpdate,
}
