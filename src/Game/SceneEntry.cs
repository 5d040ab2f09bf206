namespace BeautyDuel.Game;

/// <summary>
/// One registered scene: its name, its builder (<c>XxxScene.Build</c>), and whether it belongs
/// to the game or is a review scene (the boot check, the demo, the galleries) that play never reaches.
/// </summary>
public sealed record SceneEntry(string Name, Action Build, bool Review);
