/*
 * Numbers the messages of cross-server play for the lookup in MessageIds, which reads this enum by
 * reflection and turns each member name into a message class name. A member's spelling therefore
 * matters as much as its value: CCrossEnter becomes C_CROSS_ENTER, and a renamed member no longer
 * leads its class to the id. The ids share one table with those of the other id enums, keyed by
 * class name, where an equal name listed later replaces the earlier id.
 */
namespace Com.Message;

public sealed partial class MessageEnum
{
    public static partial class Types
    {
        /// <summary>
        /// The ids of cross-server play. K2S and S2K messages pass between servers and never reach the client.
        /// </summary>
        public enum MessageID2
        {
            // Placeholder
            InitNoUse2 = 0,

            // Entering cross-server play
            CCrossEnter = 100001,
            SCrossEnter = 100002,
            CGetCrossBossHp = 100016,
            SGetCrossBossHp = 100017,
            SSynCrossDzInfo = 100018,

            // Cross-server bosses and the single-player ladder
            CCrossBossEnterHigh = 101000,
            K2SCrossMapEnter = 101001,
            /// <summary>
            /// The four messages of this query run C, S, S2K, K2S, so neighbouring numbers do not
            /// tell the direction; the prefix does.
            /// </summary>
            CCrossBossGetPlayerNum = 101002,
            SCrossBossGetPlayerNum = 101003,
            S2KCrossBossGetPlayerNum = 101004,
            K2SCrossBossGetPlayerNum = 101005,
            SSynCrossSingleInfo = 101300,
            SSynCrossSinglePlayer = 101301,
            CEnterCrossSingleNext = 101302,
            CCrossSingleGetRank = 101303,
            SCrossSingleGetRank = 101304,
            CCrossSingleGetMysshop = 101305,
            SCrossSingleGetMysshop = 101306,
            S2KCrossSingleBuyMysshop = 101307,
            K2SCrossSingleBuyMysshop = 101308,
            CGetCrossSingleFirst = 101309,
            SGetCrossSingleFirst = 101310,
            S2KGetCrossSingleFirst = 101311,
            K2SGetCrossSingleFirst = 101312,

            // Cross-server PvP matching and rankings
            S2KCrossBaoming = 102000,
            K2SCrossBaomingMate = 102001,
            S2KGetPvpRank = 102003,
            K2SGetPvpRank = 102004,
            S2KRefreshPvpRank = 102005,
            S2KGetPvpRankType = 102006,
            K2SGetPvpRankType = 102007,
            K2SPvpSeasonEndRank = 102014,
            /// <summary>
            /// Capitals decide the underscores: Pvpteam here yields PVPTEAM, while PvpTeam in
            /// K2SGetPvpTeamRank yields PVP_TEAM.
            /// </summary>
            S2KInitPvpteamRank = 102015,
            S2KRefreshPvpteamRank = 102016,
            K2SGetPvpTeamRank = 102017,
            S2KGetPvpMember = 102018,
            /// <summary>
            /// The search pair sits between the two halves of the GetPvpMember pair, 102018 and
            /// 102021.
            /// </summary>
            K2SSearchPvpMember = 102019,
            S2KSearchPvpMember = 102020,
            K2SGetPvpMember = 102021,

            // Cross-server boss kills and revival
            S2KKillBossPlayers = 103001,
            K2SKillBossPlayers = 103002,
            CRevivleCrossmjBoss = 103003,
            K2SRevivleCrossmjBoss = 103004,
            S2KRevivleCrossmjBoss = 103005,
            SRevivleCrossmjBoss = 103006,

            // Weapon-soul instances
            CGetXiuluoInsInfo = 104000,
            SGetXiuluoInsInfo = 104001,
            CGetXiuluoBossInfo = 104002,
            SGetXiuluoBossInfo = 104003,
            SBossShowNotice = 104004,
        }
    }
}
