using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen.Ui;

/// <summary>The user agreement and privacy policy of the home panel, one short page each in every language.</summary>
public static partial class Words
{
    /// <summary>One page: its title, its numbered points and the line at its foot.</summary>
    public sealed record Document(string Title, string[] Points, string Foot);

    /// <summary>Every language's agreement and policy, in the order the pages are painted.</summary>
    public static readonly (TextLanguage Lang, string Suffix, Document Agreement, Document Policy)[] Agreements =
    [
        (SC, "sc",
            new("用户协议",
            [
                "《钥匙女孩》是一款在这台电脑上玩的解谜游戏，你可以自由地玩，供个人娱乐。",
                "玩游戏不需要账号，也不需要联网。",
                "游戏里的广告由游戏自己绘制。只有在你点击时，才会在浏览器中打开商店页面。",
                "提示通过观看模拟的视频广告来解锁，不需要购买，也不花一分钱。",
                "游戏按现状提供。进度丢失后无法找回，如果在意，请备份游戏的数据文件夹。",
            ], "点击任意处关闭"),
            new("隐私政策",
            [
                "游戏只在这台电脑上保存你的进度和设置：已过的关卡、已解锁的提示、收藏的卡片和音量。",
                "游戏不向任何地方发送任何数据：不收集个人信息，没有统计，没有追踪。",
                "广告由游戏自己绘制，不收集任何信息。只有你点击广告时，才会在浏览器中打开商店页面，那个页面适用它自己的隐私条款。",
                "删除游戏的数据文件夹，即可清除全部记录。",
            ], "点击任意处关闭")),
        (TC, "tc",
            new("用戶協議",
            [
                "《鑰匙女孩》是一款在這台電腦上玩的解謎遊戲，你可以自由地玩，供個人娛樂。",
                "玩遊戲不需要帳號，也不需要連網。",
                "遊戲裡的廣告由遊戲自己繪製。只有在你點擊時，才會在瀏覽器中開啟商店頁面。",
                "提示透過觀看模擬的影片廣告來解鎖，不需要購買，也不花一分錢。",
                "遊戲按現狀提供。進度遺失後無法找回，如果在意，請備份遊戲的資料夾。",
            ], "點擊任意處關閉"),
            new("隱私政策",
            [
                "遊戲只在這台電腦上儲存你的進度和設定：已過的關卡、已解鎖的提示、收藏的卡片和音量。",
                "遊戲不向任何地方傳送任何資料：不收集個人資訊，沒有統計，沒有追蹤。",
                "廣告由遊戲自己繪製，不收集任何資訊。只有你點擊廣告時，才會在瀏覽器中開啟商店頁面，那個頁面適用它自己的隱私條款。",
                "刪除遊戲的資料夾，即可清除全部紀錄。",
            ], "點擊任意處關閉")),
        (JP, "jp",
            new("利用規約",
            [
                "『カギっ子ミナ』はこのパソコンで遊ぶ謎解きゲームです。個人の楽しみのために自由に遊べます。",
                "アカウントもインターネット接続も必要ありません。",
                "ゲーム内の広告はゲーム自身が描いたものです。クリックしたときだけ、ブラウザでストアのページが開きます。",
                "ヒントは模擬の動画広告を見ると解放されます。購入は不要で、お金は一切かかりません。",
                "ゲームは現状のまま提供されます。失われた進行状況は戻せないため、大切な場合はゲームのデータフォルダーをバックアップしてください。",
            ], "どこかをタップして閉じる"),
            new("プライバシーポリシー",
            [
                "進行状況と設定（クリアした日、解放したヒント、集めたカード、音量）は、このパソコンの中だけに保存されます。",
                "どこにも何も送信しません。個人情報の収集、分析、追跡は一切ありません。",
                "広告はゲーム自身が描いたもので、情報を集めません。クリックしたときだけブラウザでストアのページが開き、そのページにはそのページのプライバシー規約が適用されます。",
                "ゲームのデータフォルダーを削除すると、すべての記録が消えます。",
            ], "どこかをタップして閉じる")),
        (KR, "kr",
            new("이용 약관",
            [
                "《열쇠 소녀》는 이 컴퓨터에서 즐기는 퍼즐 게임입니다. 개인적인 즐거움을 위해 자유롭게 플레이할 수 있습니다.",
                "계정도 인터넷 연결도 필요하지 않습니다.",
                "게임 속 광고는 게임이 직접 그린 것입니다. 클릭할 때만 브라우저에서 스토어 페이지가 열립니다.",
                "힌트는 모의 동영상 광고를 보면 열립니다. 구매가 필요 없고 돈이 전혀 들지 않습니다.",
                "게임은 있는 그대로 제공됩니다. 잃어버린 진행 상황은 되돌릴 수 없으니, 중요하다면 게임의 데이터 폴더를 백업하세요.",
            ], "아무 곳이나 눌러 닫기"),
            new("개인정보 처리방침",
            [
                "진행 상황과 설정(클리어한 날, 열린 힌트, 모은 카드, 음량)은 이 컴퓨터에만 저장됩니다.",
                "어디에도 아무것도 보내지 않습니다. 개인 정보 수집, 분석, 추적이 전혀 없습니다.",
                "광고는 게임이 직접 그린 것이며 정보를 수집하지 않습니다. 클릭할 때만 브라우저에서 스토어 페이지가 열리며, 그 페이지에는 해당 페이지의 개인정보 정책이 적용됩니다.",
                "게임의 데이터 폴더를 삭제하면 모든 기록이 지워집니다.",
            ], "아무 곳이나 눌러 닫기")),
        (EN, "en",
            new("User Agreement",
            [
                "Latchkey is a puzzle game you play on this computer. You may play it freely, for your own enjoyment.",
                "It needs no account and no internet connection.",
                "The ads in the game are drawn by the game itself. Only when you click one does a store page open in your web browser.",
                "Hints are unlocked by watching pretend video ads. Nothing is sold and nothing costs money.",
                "The game comes as it is. Lost progress cannot be brought back, so back up the game's data folder if it matters to you.",
            ], "Tap anywhere to close"),
            new("Privacy Policy",
            [
                "The game keeps your progress and settings (days passed, hints unlocked, cards collected, sound volume) on this computer only.",
                "It sends nothing anywhere: no personal data, no analytics, no tracking.",
                "The ads are drawn by the game itself and collect nothing. Only when you click one does a store page open in your browser; that page's own privacy terms apply there.",
                "Deleting the game's data folder removes every record it keeps.",
            ], "Tap anywhere to close")),
    ];
}
