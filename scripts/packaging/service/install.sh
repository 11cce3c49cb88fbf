#!/bin/sh
# Installs the Brisko game service as a systemd service (run as root):
#   the service     /opt/brisko-service                    (replaced whole on a new install)
#   the units       /etc/systemd/system/brisko-service.service, and brisko-service@.service for
#                   several instances on one machine (see README.md)
#   the settings    /etc/brisko/service.conf, settings.json (each kept when it is already there)
#   the database    /var/lib/brisko/service.db             (made at the first start)
# then enables and starts it. Needs no .NET on the machine.
# DESTDIR=/some/root ./install.sh lays the same files out under that folder instead (for building a machine
# image), and starts nothing.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
root="${DESTDIR:-}"
if [ -z "$root" ] && [ "$(id -u)" -ne 0 ]; then
  echo "install.sh: run it as root (sudo $0)" >&2
  exit 1
fi

# A half-copied service never replaces a working one.
rm -rf "$root/opt/brisko-service.new"
mkdir -p "$root/opt"
cp -R "$here/brisko-service" "$root/opt/brisko-service.new"
cp "$here/README.md" "$root/opt/brisko-service.new/README.md"
rm -rf "$root/opt/brisko-service"
mv "$root/opt/brisko-service.new" "$root/opt/brisko-service"

install -d "$root/etc/systemd/system"
install -m 644 "$here/brisko-service.service" "$here/brisko-service@.service" "$root/etc/systemd/system/"
# service.conf may hold the PostgreSQL password: root reads it, before the service gives up its rights.
for settings in service.conf:600 settings.json:644; do
  name=${settings%:*}
  if [ -f "$root/etc/brisko/$name" ]; then
    echo "Keeping the settings in /etc/brisko/$name (the new defaults are in $here/$name)."
  else
    install -D -m "${settings#*:}" "$here/$name" "$root/etc/brisko/$name"
  fi
done

if [ -n "$root" ]; then
  echo "Laid out under $root; nothing was started."
elif [ -d /run/systemd/system ]; then
  systemctl daemon-reload
  systemctl enable brisko-service
  systemctl restart brisko-service
  echo "The service is running: systemctl status brisko-service; journalctl -u brisko-service"
else
  echo "systemd is not running here; start the service by hand:"
  echo "  /opt/brisko-service/Brisko.Server --urls http://0.0.0.0:5080 --db /var/lib/brisko/service.db --settings /etc/brisko/settings.json"
fi
