/// <summary>One local notification: its text and the local date and time it fires at.</summary>
public readonly record struct SimpleNotification(string Message, DateTime FireTime);
