using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell;

/// <summary>The title card's receiver: its animation ends by calling <see cref="LoadSpashScreen"/>.</summary>
public sealed class IntroLoading : Component
{
    public void LoadSpashScreen() => World.LoadScene(SceneNames.Splash);
}
