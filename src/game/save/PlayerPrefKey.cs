namespace Vornix.Game.Save;

/// <summary>Keys of the preference store that several screens share.</summary>
public static class PlayerPrefKey
{
    public const string USER_JSON = "userJson";
    public const string ACCESS_TOKEN = "access_token";
    public const string APPLE_USER_ID = "apple_user_id";
    public const string START_DECK_NAME = "StartDeckName";
    public const string ASYNC_LOAD_SCENE_NAME = "AsyncLoadSceneName";
}
