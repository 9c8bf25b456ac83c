/*
 * Copies the bullet document's figures into this config's fields, with one section of the document
 * for each tank style. ConfigGame calls Read twice for a document that it accepts: first with a
 * reader made with writes: false, as a trial, then with writes: true. Read therefore touches the
 * fields only through the reader, and a direct assignment here would take effect even for a
 * refused document.
 */
namespace Durnax.Game.Config;

public sealed partial class BulletConfig
{
    internal void Read(DocumentReader data)
    {
        data.Section("Tank0aStyle").Read("TriggerTime0a", ref TriggerTime0a);

        var style = data.Section("Tank0bStyle");
        style.Read("tank0bchildScaleDmg", ref tank0bchildScaleDmg);
        style.Read("tank0bchildSpeed", ref tank0bchildSpeed);
        style.Read("tank0bSmallBulletDamageScale", ref tank0bSmallBulletDamageScale);

        data.Section("Tank0cStyle").ReadAll("Corner0c", Corner0c);

        style = data.Section("Tank0dStyle");
        style.ReadOver("HoldtimeArr0d", HoldtimeArr0d);
        style.Read("TriggerTime0d", ref TriggerTime0d);
        // MaxDamageCalculator takes the last entry as the scale of tank "0d" when it is
        // constructed.
        style.ReadOver("Tank0dScaleArr", Tank0dScaleArr);

        data.Section("Tank0eStyle").ReadOver("HoldtimeArr0e", HoldtimeArr0e);

        data.Section("Tank0fStyle").Read("TriggerTime0f", ref TriggerTime0f);

        data.Section("Tank1aStyle").Read("TriggerTime1a", ref TriggerTime1a);

        style = data.Section("Tank1cStyle");
        style.Read("TriggerTime1c", ref TriggerTime1c);
        // The key is the document's own spelling and differs from the field's, so renaming the
        // field must leave the string alone.
        style.Read("ExplosionPerCentDame1c", ref ExplosionPercentDamage1c);

        data.Section("Tank2aStyle").Read("TriggerTime2a", ref TriggerTime2a);
        data.Section("Tank2bStyle").Read("TriggerTime2b", ref TriggerTime2b);
        data.Section("Tank3bStyle").Read("TriggerTime3b", ref TriggerTime3b);
        data.Section("Tank4aStyle").Read("tank4aMaxDame", ref tank4aMaxDamage);

        style = data.Section("Tank4bStyle");
        style.ReadOver("tank4bChildspeed", tank4bChildspeed);
        style.ReadOver("tank4bChildScaleDmg", tank4bChildScaleDmg);

        data.Section("Tank5bStyle").Read("tank5bSmallBulletDamageScale", ref tank5bSmallBulletDamageScale);
    }
}
