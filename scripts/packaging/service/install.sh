#!/bin/sh
# Installs the Brisko game service as a systemd service (run as root):
#   the service     /opt/brisko-service                    (replaced whole on a new install)
#   the units       /etc/systemd/system/brisko-service.service, and brisko-service@.service for
#                   several instances on one machine (see README.md)
#   the settings    /etc/brisko/service.conf               (kept when it is already there)
#   the database    /var/lib/brisko/service.db             (made at the first start)
# then enables and starts it. Needs no .NET on the machine.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
if [ "$(id -u)" -ne 0 ]; then
  echo "install.sh: run it as root (sudo $0)" >&2
  exit 1
fi

# A half-copied service never replaces a working one.
rm -rf /opt/brisko-service.new
cp -R "$here/brisko-service" /opt/brisko-service.new
cp "$here/README.md" /opt/brisko-service.new/README.md
rm -rf /opt/brisko-service
mv /opt/brisko-service.new /opt/brisko-service

install -m 644 "$here/brisko-service.service" "$here/brisko-service@.service" /etc/systemd/system/
if [ -f /etc/brisko/service.conf ]; then
  echo "Keeping the settings in /etc/brisko/service.conf (the new defaults are in $here/service.conf)."
else
  install -D -m 644 "$here/service.conf" /etc/brisko/service.conf
fi

if [ -d /run/systemd/system ]; then
  systemctl daemon-reload
  systemctl enable brisko-service
  systemctl restart brisko-service
  echo "The service is running: systemctl status brisko-service; journalctl -u brisko-service"
else
  echo "systemd is not running here; start the service by hand:"
  echo "  /opt/brisko-service/Brisko.Server --urls http://0.0.0.0:5080 --db /var/lib/brisko/service.db"
fi
