namespace Hueknot.Data.Loading;

/// <summary>Where an image that is no level picture comes from.</summary>
public enum PicSourceType { Default, Story_Net, Story_Cover, ThirdpartPortrait }
