namespace Quillmor.Client.Platform;

/// <summary>The desktop's stand-ins for a phone's identifiers. Nothing is read from the hardware.</summary>
public static class DeviceIds
{
    private const string PreferenceKey = "DeviceID";

    /// <summary>Random, made at its first use and kept with the preferences.</summary>
    public static string Unique
    {
        get
        {
            var preferences = App.Stage.Host.Preferences;
            if (!preferences.Has(PreferenceKey))
                preferences.SetString(PreferenceKey, Guid.NewGuid().ToString("N"));
            return preferences.GetString(PreferenceKey);
        }
    }

    /// <summary>Answers with the advertising id and whether tracking is allowed, which here it never is.</summary>
    public static void RequestAdvertisingId(Action<string, bool> answer) => answer("", false);
}
