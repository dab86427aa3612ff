namespace Quillmor.LocalServer.Social;

/// <summary>The one way for any feature to send mail.</summary>
public static class Post
{
    public static Mail PostMail(this Player receiver, Mail mail)
    {
        (mail.OwnerId, mail.SentAt) = (receiver.Id, receiver.World.Now);
        receiver.World.Raise(new MailPosted(receiver, receiver.World.Of<Mail>().Add(mail)));
        return mail;
    }

    /// <summary>Posts goods to be claimed: resources, diamonds, items, equipment or ships.</summary>
    public static Mail PostAward(this Player receiver, string title, string text, Goods award) => receiver.PostMail(new Mail
    {
        Flag = MAIL_FLAG.MAIL_FLAG_AWARD,
        Title = title,
        Text = text,
        Data = string.Join(',', award.Select(AwardEntry)).ToUtf8(),
        Award = [.. award],
    });

    /// <summary>Posts a list of goods that the player has been granted already.</summary>
    public static Mail PostLoot(this Player receiver, string title, string text, Goods loot) => receiver.PostMail(new Mail
    {
        Flag = MAIL_FLAG.MAIL_FLAG_SHOW_LOOT,
        Title = title,
        Text = text,
        Data = string.Join(',', loot.ToLoot().Select(unit => $"{unit.nType1}*{unit.nNum3}*{unit.nExtData2}")).ToUtf8(),
    });

    /// <summary>Posts a player's own words, whatever the limits on their mail.</summary>
    public static Mail PostLetter(
        this Player receiver, Player sender, string title, string text, MAIL_TYPE type = MAIL_TYPE.MAIL_TYPE_PRIVATE)
    {
        sender.Seen();
        return receiver.PostMail(new Mail
        {
            Type = type,
            SenderId = sender.Id,
            SenderName = sender.Character.Name,
            SenderAlliance = sender.Character.AllianceName,
            Title = title,
            Text = text,
        });
    }

    /// <summary>Award texts number their kinds differently from loot.</summary>
    private static string AwardEntry(Good good) => good.Kind switch
    {
        <= GoodKind.Gold => $"{AWARD_TYPE.award_type_resource:D}*{good.Count}*{good.Kind:D}",
        GoodKind.Diamond => $"{AWARD_TYPE.award_type_diamond:D}*{good.Count}*0",
        GoodKind.Item => $"{AWARD_TYPE.award_type_item:D}*{good.Count}*{good.Id}",
        GoodKind.Equipment => $"{AWARD_TYPE.award_type_equipment:D}*{good.Count}*{good.Id}",
        GoodKind.Ships => $"{AWARD_TYPE.award_type_solider:D}*{good.Count}*{good.Id}*{good.Level}",
        _ => throw new ArgumentException($"An award mail cannot show {good.Kind}."),
    };
}
