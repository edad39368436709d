/// <summary>The role, pet and rider a game reports to the platform; this game has none to report.</summary>
public sealed record UGamingRoleInfo(int roleId, int petId, int riderId);
