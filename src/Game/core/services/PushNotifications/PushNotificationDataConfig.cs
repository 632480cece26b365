using Engine.Mathematics;

namespace QueltCore.Game.DataConfigs;

/// <summary>One local notification per platform; only the <see cref="android"/> part is scheduled here.</summary>
public class PushNotificationDataConfig : DataConfig
{
    public AndroidPart android = new();
    public IosPart ios = new();

    [Serializable]
    public class AndroidPart
    {
        /// <summary>The notification's fixed id: scheduling it again replaces the pending one.</summary>
        public int id;
        public string title = "";
        public string text = "";
        public string smallIcon = "";
        public string largeIcon = "";
        public Color smallIconColor = Color.White;
    }

    [Serializable]
    public class IosPart
    {
        public string id = "";
        public string title = "";
        public string subTitle = "";
        public string body = "";
        public string categoryIdentifier = "";
        public string threadIdentifier = "";
        public bool showInForeground;
    }
}
