/*
 * Names rows of the warning text table. KelCmn casts a member to int as the lookup key, so the
 * numbers must match the table.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The numbered texts that the config tables show.</summary>
public enum MB_TEXT
{
    /// <summary>
    /// KelCmn answers this one with built-in text, without using the table.
    /// </summary>
    NET_ERR = 1,
    CREATE_ACCOUNT_ERR = 3,
    CREATE_CHAR_ERR = 4,
    CHAR_NAME_DUPLICATE = 5,
    NO_ACCOUNT = 6,
    PASS_WRONG = 7,
    PLAYER_ALREADY_ONLINE = 8,
    LOGIN_ERR = 12,
    LOAD_MB_ERR = 24,
    BAD_CHAR = 113,
    SERVER_IS_FULL = 236,
    ACCOUNT_NAME_EXISTS = 239,
    HAVE_ACCOUNT_IN_GAME = 443,
}
