namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// A girl's name as the game knows it: the characters, a plain key (pinyin without tone marks, the
/// name of its recorded voice file) and the tone of each syllable as spoken (1 high, 2 rising,
/// 3 low dipping, 4 falling), which the synthesised chime follows.
/// </summary>
public sealed record GirlName(string Name, string Key, params int[] Tones);
