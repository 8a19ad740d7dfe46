namespace Hueknot.Engine.Assets;

/// <summary>An asset with a plain stand-in, which shows nothing in the place of a built-in file that is missing or damaged.</summary>
public interface IStandIn<out T> where T : class
{
    static abstract T StandIn(string name);
}
