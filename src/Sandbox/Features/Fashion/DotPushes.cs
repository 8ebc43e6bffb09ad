namespace Lanternfall.Sandbox;

/// <summary>The dots that the server works out for a window: each menu with the ids it marks, none to clear it.</summary>
public static class DotPushes
{
    public static void PushDots(this Player player, params (int Menu, IEnumerable<int> Ids)[] menus)
    {
        if (player.Session is null)
            return;

        var answer = new S_RED_DOT_RESULT();
        foreach (var (menu, ids) in menus)
            answer.RedDotResultMap.Add(new IntIntStringMsg { Key = menu, StrValue = string.Join(',', ids) });
        player.Send(answer);
    }
}
