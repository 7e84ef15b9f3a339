namespace TarvoloGame;

/// <param name="Hours">Simulated hours of game time.</param>
/// <param name="White">True makes the user a white user, otherwise a B user.</param>
/// <param name="Seed">Seeds every schedule and fluctuation, so a run can be repeated; null draws one.</param>
/// <param name="BuildInfoJson">The build record the game ships with.</param>
public sealed record SimulationOptions(double Hours, bool White, int? Seed, SimulationPlayer Player, string BuildInfoJson);
