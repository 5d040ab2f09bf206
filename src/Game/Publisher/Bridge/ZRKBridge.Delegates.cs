namespace BeautyDuel.Game.Publisher;

// The bridge's events; each carries the ad's number in decimal (or the toast text).
public delegate void RewardCompleteCallBackDelegate(string param);
public delegate void RewardFailCallBackDelegate(string param);
public delegate void IsRewardAdAvaliableDelegate(string param);
public delegate void NativeBannerCloseCallBackDelegate(string param);
public delegate void NativeInterstitialCloseCallBackDelegate(string param);
public delegate void NativePatchCloseCallBackDelegate(string param);
public delegate void InterstitialCloseCallBackDelegate(string param);
public delegate void ShowToastDelegate(string msg);
