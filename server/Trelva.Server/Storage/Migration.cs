namespace Trelva.Server.Storage;

/// <summary>
/// One step of the schema. The SQL names column types through {id} (an auto-numbered key) and {bigint}, which
/// each back end fills in; everything else is SQL both SQLite and PostgreSQL speak.
/// </summary>
public sealed record Migration(int Version, string Description, string Sql)
{
    public static readonly IReadOnlyList<Migration> All =
    [
        new(1, "usage reports", """
            CREATE TABLE usage_reports (
                id {id},
                device_id TEXT NOT NULL,
                level INTEGER NOT NULL,
                full_ads INTEGER NOT NULL,
                video_ads INTEGER NOT NULL,
                coins INTEGER NOT NULL,
                purchases INTEGER NOT NULL,
                country TEXT NOT NULL,
                model TEXT NOT NULL,
                days INTEGER NOT NULL,
                version TEXT NOT NULL,
                language TEXT NOT NULL,
                received_at {bigint} NOT NULL,
                received_day TEXT NOT NULL
            );
            CREATE INDEX usage_reports_device_time ON usage_reports (device_id, received_at);
            CREATE INDEX usage_reports_day ON usage_reports (received_day);
            """),
        new(2, "purchase receipts", """
            CREATE TABLE purchase_receipts (
                order_id TEXT NOT NULL PRIMARY KEY,
                product_id TEXT NOT NULL,
                purchase_time {bigint} NOT NULL,
                purchase_token TEXT NOT NULL,
                package_name TEXT NOT NULL,
                receipt_json TEXT NOT NULL,
                signature TEXT NOT NULL,
                received_at {bigint} NOT NULL
            );
            """),
    ];
}
