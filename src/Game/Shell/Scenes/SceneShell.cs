using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>What <see cref="SceneShellBuilder"/> built: scenes put their own content under <see cref="Canvas"/>.</summary>
public sealed record SceneShell(Node Canvas, MenuManager Menu, Node PopUps, Node LoadingMenu, ButtonsHolderController? MenuBar, Node? TutorialHand);
