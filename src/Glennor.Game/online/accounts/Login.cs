namespace Glennor.Game;

/// <summary>The account's login data, as the device keeps it. The password and the token are stored only encrypted.</summary>
public static class Login
{
    public const string AccountKey = "Game_account";
    public const string PasswordKey = "Game_password";
    public const string IdKey = "LoginID";
    public const string TokenKey = "LoginToken";

    public static string Token => StoredSecrets.Get(TokenKey);

    /// <summary>Fills the session identity from the account's record. False if the service gave none.</summary>
    public static bool LoadPlayerData(string token)
    {
        if (!WebService.TryGetPlayerData(token, out var data))
            return false;

        Take(data);
        return true;
    }

    /// <summary>The session identity: the stored account and the record's balance and name.</summary>
    public static void Take(PlayerData data)
    {
        MyGameInfo.coin = data.coin;
        MyGameInfo.id = StoredSettings.GetString(IdKey);
        MyGameInfo.N_name = data.P_name;
    }

    public static void Forget()
    {
        StoredSecrets.Set(TokenKey, "");
        MyGameInfo.coin = 0;
        MyGameInfo.id = MyGameInfo.N_name = "";
    }
}
