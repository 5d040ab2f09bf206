namespace BeautyDuel.Game.Publisher;

/// <summary>A bridge event; carries the ad's number in decimal.</summary>
public delegate void InterstitialCloseCallBackDelegate(string param);
