namespace Hueknot.Data.Loading;

/// <summary>Where a request joins its queue and, for downloads, which group of workers serves it.</summary>
public enum LoadPriority
{
    Normal = 0,

    /// <summary>Ahead of every waiting <see cref="Normal"/> request.</summary>
    High = 1,

    /// <summary>Ahead of every waiting request.</summary>
    Top = 2,

    Independent = 10,
    Independent2 = 11,
    Independent3 = 12,
    Background = 100,
    Background2 = 101,
    Config = 102,

    /// <summary>A download starts at once, under no time-outs but its own.</summary>
    Immediate2 = 8888,

    /// <summary>A download starts at once.</summary>
    Immediate = 9999,
}
