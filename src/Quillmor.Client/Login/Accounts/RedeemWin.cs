/*
 * Sends the typed code to the server and reports the answer. Both the button and Enter lead to
 * ReqRedeem, and ReqRedeemRst reads the reply: success closes the window, while a refusal leaves
 * it open with the code still in the field.
 */
using static Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_CARD_T.enum_rst;

namespace Quillmor.Client.Login;

/// <summary>Redeems a gift code. The gift itself comes by mail.</summary>
[Template(PrefabName.RedeemWin)]
public sealed class RedeemWin : Window<RedeemWin>
{
    private TextInput code_input = null!;

    public void ReqRedeemRst(byte[] body)
    {
        var result = Wire.Read<STC_GAMECMD_USE_CARD_T>(body).nRst1;
        if (result == RST_OK)
        {
            code_input.Text = "";
            DismissPanel();
            KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.REDEEM_SUCCESS.Text());
            return;
        }

        // Two different limits share one message, and a result without a case of its own is
        // reported as an invalid code.
        KelCmn.ShowWarnWindow(result switch
        {
            RST_ACCOUNT_USED_FULL or RST_CHAR_USED_FULL => MB_TEXT.REDEEM_NUMBER_FULL,
            RST_ALREADY_USED => MB_TEXT.REDEEM_HAS_USED,
            _ => MB_TEXT.REDEEM_INVALID,
        });
    }

    protected override Node Layout() =>
        Dialog("Redeem a gift code", DismissPanel,
            Column(Paragraph("Each code works once. Your gift arrives by mail."), TextField(out code_input, "Gift code")),
            TextButton("Redeem", ReqRedeem));

    protected override void Start() => code_input.Focus();

    protected override void OnEnter() => ReqRedeem();

    private void ReqRedeem()
    {
        // An empty field gives a warning and sends nothing.
        if (KelCmn.Demand(code_input.Text != "", MB_TEXT.REDEEM_NOT_NULL))
            TcpMsger.Request(new CTS_GAMECMD_USE_CARD_T { szCard4 = code_input.Text.ToUtf8() });
    }
}
