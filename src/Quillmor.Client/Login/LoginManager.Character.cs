namespace Quillmor.Client.Login;

// The character panel: a portrait and a name.
public sealed partial class LoginManager
{
    private const int HeadCount = 4;

    private readonly List<HeadItem> HeadObjList = [];
    private HeadItem? select_head_icon;

    public void ShowCreateCharPanel()
    {
        Stage.Log("the account needs a character");
        LoadingManager.instance.HideLoading();

        // The account exists now, and its name and credential are in memory. A reconnect must log in with them: a sign-up
        // sent again would be refused, or make a second account, and leave the panel on a connection that is nobody's.
        ConnectOKCallBack = LoginRequests.LogIn;
        char_name.Text = KelCmn.GetRandomNameEn(bBoy: true, bRandSex: false);
        if (HeadObjList.Count == 0)
            AddHeads();

        // The name offered is a man's, so the portrait must be too.
        ShowDetail(HeadObjList[0]);
        account_panel.SlideOut();
        create_char_panel.SlideIn();
    }

    private void AddHeads()
    {
        for (uint number = 1; number <= HeadCount; number++)
        {
            var head = head_grid.Add<HeadItem>($"ruler{number}");
            head.InitialData(number, ShowDetail);
            HeadObjList.Add(head);
        }
    }

    private void ShowDetail(HeadItem chosen)
    {
        select_head_icon = chosen;
        HeadObjList.ForEach(head => head.Chosen = head == chosen);
    }

    private void ChangeName()
    {
        if (select_head_icon != null)
            char_name.Text = KelCmn.GetRandomNameEn(KelCmn.CheckMale(select_head_icon.Number), bRandSex: false);
    }

    private void CreateChar()
    {
        string name = char_name.Text;
        if (KelCmn.Demand(name != "", MB_TEXT.NAME_IS_NULL)
            && select_head_icon != null
            && KelCmn.CheckNameChars(name)
            && KelCmn.Demand(name.ToUtf8().Length <= NameRules.MaxBytes, MB_TEXT.NAME_TOO_LONG)
            && LoginRequests.CreateCharacter(name, select_head_icon.Number))
        {
            LoadingManager.instance.ShowLoading();
        }
    }

    private void DismissCreateCharPanel()
    {
        head_grid.Clear();
        HeadObjList.Clear();
        select_head_icon = null;
        create_char_panel.SlideOut();
    }
}
