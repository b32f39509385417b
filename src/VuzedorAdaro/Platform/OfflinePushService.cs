namespace VuzedorAdaro.Platform;

/// <summary>The built-in push provider. It contacts nobody and delivers no messages.</summary>
public sealed class OfflinePushService(Preferences preferences, IRandomSource random, ILog log) : IPushService
{
    private const string UserIdKey = "push_user_id";

    /// <summary>Made when it is first asked for, and the same from then on.</summary>
    public string UserId
    {
        get
        {
            if (!Guid.TryParse(preferences.GetString(UserIdKey), out var id))
            {
                id = random.NewGuid();
                preferences.SetString(UserIdKey, id.ToString());
                preferences.Save();
            }

            return id.ToString();
        }
    }

    public void Initialize(string appId) => log.Info($"Push service initialised for {appId}");
}
