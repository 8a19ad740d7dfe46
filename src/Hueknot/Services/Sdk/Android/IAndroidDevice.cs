namespace Hueknot.Services.Sdk.Android;

/// <summary>The Java side of an Android device, or whatever stands in for it.</summary>
public interface IAndroidDevice
{
    /// <summary>The static methods of a class; null when there is no such class.</summary>
    INativeObject? FindClass(string name);
}
