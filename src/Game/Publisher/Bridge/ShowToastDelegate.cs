namespace BeautyDuel.Game.Publisher;

/// <summary>The bridge's request for a short message to the player.</summary>
public delegate void ShowToastDelegate(string msg);
