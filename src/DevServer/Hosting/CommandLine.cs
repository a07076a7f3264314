/*
 * Turns the command-line arguments into a DevServerOptions. Parse starts from defaults and walks
 * the arguments from left to right, putting a changed copy in place of the options at most steps,
 * so the later of two single-value options wins. The first invalid argument ends the walk with an
 * error text and no options. The caller has to tell three results apart: options alone, an error
 * alone, or neither when help was asked for. Nothing is printed here.
 */
using System.Globalization;

namespace Quorin.DevServer.Hosting;

/// <summary>The command line of the server when it runs on its own.</summary>
internal static class CommandLine
{
    /// <summary>
    /// This text is kept by hand beside the switch in Parse, so an option added or changed there
    /// has to be changed here too. The default port is written out as well, while Parse takes it
    /// from DevServerOptions.DefaultPort.
    /// </summary>
    public const string Usage = """
        Usage: Quorin.DevServer [options]
          --port N               listen on 127.0.0.1:N (default 7410; 0 takes a free port)
          --data DIR             keep the player database in DIR (default: the game's data folder/DevServer)
          --content DIR          serve the sample content in DIR (default: BuiltInAssets beside the server)
          --maintenance TEXT     refuse calls as under maintenance, with TEXT ("title@@message") as the notice
          --token-lifetime SECS  access tokens expire after SECS seconds (default 86400)
          --tutorial             new players start before the tutorial, not with it finished
          --home-tutorial N      the tutorial battle's end leads to the home tutorial at status 1 (the chest) or 5 (the arena) (a developer switch)
          --arena-class N        new players start in arena class N, half-way into it (a developer switch)
          --end-season           the running arena season has ended: homes answer the next one (a developer switch)
          --jackpot              every arena win that pays tokens hits the jackpot (a developer switch)
          --sample-battles       new players arrive with a won and a lost battle for their history and the replays (a developer switch)
          --stream-viewers       simulated viewers post comments and gifts to live streams (a developer switch)
          --arena-lock           the arena stays locked under its cover until the account is linked (a developer switch)
          --chat-ban ID          refuses the chat posts of that user id as banned (a developer switch; repeatable)
          --exchange-offers N    the exchange shop lists one category of N made-up offers in place of the content's (a developer switch)
          --help                 show this text
        """;

    /// <summary>The options, or the reason they are not valid; help asked for gives neither.</summary>
    public static (DevServerOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Console logging and arrival pop-ups have no option below, so they are on for every
        // successful parse.
        var options = new DevServerOptions { DataFolder = DevServerOptions.DefaultDataFolder(), Port = DevServerOptions.DefaultPort, LogToConsole = true, ArrivalPopUps = true };
        for (var i = 0; i < args.Count; i++)
        {
            // Moves i onto the value, so that the loop does not read it as an option next. After
            // the last argument it gives null, which fails each check below and so ends in that
            // option's error. Whatever follows is taken: "--port --tutorial" ends with the port
            // error.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (args[i])
            {
                case "--help" or "-h":
                    // Ends the walk at once, so arguments after it are not checked, while an
                    // invalid one before it has already returned its error.
                    return (null, null);
                case "--port":
                    // NumberStyles.None takes digits only, so "-1" and "+80" fail to parse and
                    // only the upper bound is left to test: 65535 passes, 65536 does not.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > 65535) return (null, "--port needs a port number from 0 to 65535.");
                    options = options with { Port = port };
                    break;
                case "--data":
                    if (Value() is not { Length: > 0 } data) return (null, "--data needs a folder.");
                    // The path is made absolute here, so a relative folder is fixed against the
                    // working directory at the time of parsing.
                    options = options with { DataFolder = Path.GetFullPath(data) };
                    break;
                case "--content":
                    if (Value() is not { Length: > 0 } content) return (null, "--content needs a folder.");
                    options = options with { ContentFolder = Path.GetFullPath(content) };
                    break;
                case "--maintenance":
                    if (Value() is not { Length: > 0 } notice) return (null, "--maintenance needs the text of the notice.");
                    options = options with { Maintenance = notice };
                    break;
                case "--token-lifetime":
                    // 0 parses, so it needs its own test; a number too large for an int fails to
                    // parse and gets the same message.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) || seconds < 1) return (null, "--token-lifetime needs a whole number of seconds, 1 or more.");
                    options = options with { TokenLifetime = TimeSpan.FromSeconds(seconds) };
                    break;
                case "--arena-class":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var arenaClass) || arenaClass < 1) return (null, "--arena-class needs an arena class id, 1 or more.");
                    options = options with { NewPlayersArenaClass = arenaClass };
                    break;
                case "--end-season":
                    // Set on the Seasons object itself, not through a copy; the copies made by
                    // later options carry the same object on, so the order of options does not
                    // matter.
                    options.Seasons.Ended = true;
                    break;
                case "--jackpot":
                    options = options with { ForceJackpot = true };
                    break;
                case "--sample-battles":
                    options = options with { SampleBattles = true };
                    break;
                case "--chat-ban":
                    if (!long.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var banned) || banned < 1) return (null, "--chat-ban needs a user id, 1 or more.");
                    // A new set is built from the old one, so repeats add up: "--chat-ban 5
                    // --chat-ban 8" bans both, and the set held before is left unchanged.
                    options = options with { ChatBannedUsers = new HashSet<long>(options.ChatBannedUsers) { banned } };
                    break;
                case "--exchange-offers":
                    // 0 is refused here because an Offers of 0 means the switch is off and the
                    // content's own offers are served.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var offers) || offers < 1) return (null, "--exchange-offers needs a number of offers, 1 or more.");
                    options.GeneratedExchangeShop.Offers = offers;
                    break;
                case "--stream-viewers":
                    options = options with { StreamViewers = true };
                    break;
                case "--arena-lock":
                    options = options with { ArenaLockedUntilLinked = true };
                    break;
                case "--tutorial":
                    options = options with { NewPlayersInTutorial = true };
                    break;
                case "--home-tutorial":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var homeTutorial) || homeTutorial is not (1 or 5)) return (null, "--home-tutorial needs the status 1 or 5.");
                    options = options with { HomeTutorialStatus = homeTutorial };
                    break;
                default:
                    // No value has been taken on this path, so args[i] is still the unknown word
                    // itself. A stray value such as "7410" without its option ends here too, as
                    // does "--Port", since the match is case-sensitive.
                    return (null, $"Unknown option \"{args[i]}\".");
            }
        }
        return (options, null);
    }
}
