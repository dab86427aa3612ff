namespace Quillmor.Journeys.Login;

/// <summary>Steps that the journeys about starting and accounts share.</summary>
internal static class LoginSteps
{
    public const string Mail = "marlow@sea.example";
    public const string Password = "anchor42";

    private const string ServerListHeader =
        "ServerName\tServerIP\tServerPort\tServerStatus\tPriority\tIsFull\tServerID\tServerIPV6\n";

    extension(Game game)
    {
        public Game ExpectText(MB_TEXT text) => game.Expect(game.Read(() => text.Text()));

        /// <summary>Reads a warning and closes it.</summary>
        public Game Acknowledge(MB_TEXT text) => game.ExpectText(text).Key("Escape");

        /// <summary>Fills in the left half of the open account panel.</summary>
        public Game Register(string mail = Mail, string password = Password, string? confirmation = null) =>
            game.Fill("manual_account", mail).Fill("manual_pass", password).Fill("confirm_manual_pass", confirmation ?? password)
                .Click("Register");

        /// <summary>Fills in the right half of the open account panel.</summary>
        public Game LogInAs(string mail, string password) =>
            game.Fill("account_input_name", mail).Fill("account_input_pass", password).Click("Log in");

        /// <summary>Serves a server list whose rows all lead to the local server. Their ids count from 1.</summary>
        public void ServeServers(params (string Name, string Status, int Priority, int IsFull)[] servers) =>
            game.Servers.Update.ServeTable("server_list", ServerListHeader + string.Concat(servers.Select((server, index) =>
                $"{server.Name}\t127.0.0.1\t{game.Servers.AccessPort}\t{server.Status}\t" +
                $"{server.Priority}\t{server.IsFull}\t{index + 1}\t::1\n")));
    }

    /// <summary>Launches the game with the update service serving that text for a table.</summary>
    public static Game LaunchWith(string table, string text) =>
        Game.Launch(prepare: game => game.Servers.Update.ServeTable(table, text));

    /// <summary>A player with a mail account, in the city.</summary>
    public static Game MailPlayer() =>
        Game.Launch().Click("term_check_box").Click("Account").Register().Click("Set sail").ExpectMainScene();
}
