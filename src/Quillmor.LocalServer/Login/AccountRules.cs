using System.Security.Cryptography;
using CreateResult = Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T.enum_rst;
using LoginResult = Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T.enum_rst;
using RegisterResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_REGISTER_ACCOUNT_T.enum_rst;

namespace Quillmor.LocalServer.Login;

/// <summary>Creating accounts, checking credentials, binding a mail address and changing the password.</summary>
internal static class AccountRules
{
    private const int CredentialLength = 32;

    /// <summary>All device accounts have the same credential, so their names must be impossible to guess.</summary>
    private const int GuestNameDigits = 24;

    /// <summary>An account under a mail address or, with none, a device account.</summary>
    public static Account Create(World world, string? mail, string credential, string deviceId)
    {
        Require(mail == null || IsMailAddress(mail), CreateResult.ZEP_ACCOUNT_CREATE_RST_NAME_INVALID);
        Require(mail == null || Find(world, mail) == null, CreateResult.ZEP_ACCOUNT_CREATE_RST_DUP);
        Require(credential.Length == CredentialLength, CreateResult.ZEP_ACCOUNT_CREATE_RST_DB_ERR);
        return world.Of<Account>().Add(new Account
        {
            Name = mail ?? $"guest-{RandomNumberGenerator.GetHexString(GuestNameDigits, lowercase: true)}",
            Credential = CredentialHash.Of(credential, world.HashIterations),
            DeviceId = deviceId,
            IsBound = mail != null,
        });
    }

    public static Account Authenticate(World world, string name, string credential)
    {
        var account = Find(world, name);
        Require(account?.Credential != null, LoginResult.ZEP_LOGIN_RST_BADACCOUNT);
        Require(account.Credential.Matches(credential), LoginResult.ZEP_LOGIN_RST_BADPASS);
        return account;
    }

    /// <summary>With the old credential this changes the password; without it, it binds a mail address.</summary>
    [Handles(GAME_MSG.GAMECMD_REGISTER_ACCOUNT)]
    internal static STC_GAMECMD_REGISTER_ACCOUNT_T Register(Player player, CTS_GAMECMD_REGISTER_ACCOUNT_T request)
    {
        var account = player.World.Of<Account>()[player.Id];
        string credential = request.szPass6.ToText();
        Require(credential.Length <= CredentialLength, RegisterResult.RST_PASS_TOO_LONG);
        Require(credential.Length == CredentialLength, RegisterResult.RST_PASS_INVALID_LEN);
        if (request.nOldPassLen7 > 0)
            Require(account.Credential!.Matches(request.szOldPass8.ToText()), RegisterResult.RST_OLD_PASS_ERR);
        else
            Bind(player.World, account, request.szAccount4.ToText());

        account.Credential = CredentialHash.Of(credential, player.World.HashIterations);
        return new();
    }

    /// <summary>The client reports these identifiers and awaits no reply. Nothing here has a use for them.</summary>
    [Handles(GAME_MSG.GAMECMD_UPLOAD_FACEBOOK_ACCOUNT)]
    [Handles(GAME_MSG.GAMECMD_UPDATE_ANDROID_ID)]
    internal static void IgnoreIdentifier(Player player)
    {
    }

    private static void Bind(World world, Account account, string mail)
    {
        Require(!account.IsBound, RegisterResult.RST_REGISTER_FAIL);
        Require(IsMailAddress(mail), RegisterResult.RST_INVALID_NAME);
        Require(Find(world, mail) == null, RegisterResult.RST_NAME_DUP);
        (account.Name, account.IsBound) = (mail, true);
    }

    private static Account? Find(World world, string name) => world.Of<Account>().Find(Account.ByName, name).FirstOrDefault();

    private static bool IsMailAddress(string name) => Names.IsWellFormed(name) && name.Contains('@');
}
