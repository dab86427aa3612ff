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
