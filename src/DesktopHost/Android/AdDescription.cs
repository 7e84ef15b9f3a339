namespace DesktopHost.Android;

/// <summary>
/// What an ad request said, printed small on the ad itself so a tester can read the strategy
/// engine's decisions off the screen.
/// </summary>
public sealed record AdDescription(string Kind, string SubKind, string Strategy, bool Clickable, bool IsLimit = false)
{
    public override string ToString() =>
        $"{Kind} · {SubKind} · {Strategy} · {(Clickable ? "clickable" : "not clickable")}{(IsLimit ? " · limited" : string.Empty)}";
}
