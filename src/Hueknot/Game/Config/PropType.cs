namespace Hueknot.Game.Config;

/// <summary>The things a player owns a number of.</summary>
public enum PropType { Hammer, LevelVideoGuide, PaintBucket, GoldCoin, LifePoint }
